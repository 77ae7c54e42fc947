/*
 * Sorts sounds into the kinds by which they are played, found and given a volume.
 */
namespace Modules.Sound;

public enum SoundType
{
    Master = 0,
    Bgm = 1,
    Jingle = 2,
    Voice = 3,
    Se = 4,
    Ambience = 5,
}
