namespace Orbelin.Client.Scene.Gacha;

/// <summary>The page that the gacha scene shows.</summary>
public enum ViewMode
{
    Top = 0,
    Animate = 1,
    Result = 2,
}
