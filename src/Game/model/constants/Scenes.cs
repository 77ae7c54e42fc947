/*
 * Lists the scenes; SceneDefinition turns these names into file paths.
 */
namespace Constants;

public enum Scenes
{
    Boot = 0,
    Arena = 1,
    Citadel = 2,
    Craft = 3,
    Equipment = 4,
    Explore = 5,
    Gacha = 6,
    Home = 7,
    Quest = 8,
    Shop = 9,
    Title = 10,
}
