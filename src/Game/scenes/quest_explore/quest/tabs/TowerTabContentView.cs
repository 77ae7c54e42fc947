namespace Orbelin.Client.Scene.Quest;

/// <summary>Empty: its tab is never offered.</summary>
public sealed class TowerTabContentView : EmptyTabContentView;
