/*
 * Gives SoundManagementCore the one call it needs to refresh its listed sounds.
 */
namespace Modules.Sound;

public interface ISoundElement
{
    void Update();
}
