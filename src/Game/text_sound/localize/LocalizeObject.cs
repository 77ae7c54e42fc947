using Extensions;

namespace Modules.Localize;

/// <summary>Deactivates its object when it is enabled under any language but its own.</summary>
public abstract class LocalizeObject<T>(T language) : Component
    where T : struct, Enum
{
    protected abstract T CurrentLanguage { get; }

    protected override void OnEnable()
    {
        if (!language.Equals(CurrentLanguage))
        {
            EngineUtility.SetActive(this, false);
        }
    }
}
