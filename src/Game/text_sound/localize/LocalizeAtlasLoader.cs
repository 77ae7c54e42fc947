namespace Modules.Localize;

/// <summary>Turns an atlas folder into the atlas of the current language.</summary>
public abstract class LocalizeAtlasLoader
{
    public abstract string GetAtlasPath(string atlasFolder);

    public abstract Task<SpriteAtlas?> Load(string atlasFolder);
}
