namespace Services;

/// <summary>The web page at which a desktop player gets the game, its updates and a way to review it.</summary>
public sealed record StoreLink(string Url);
