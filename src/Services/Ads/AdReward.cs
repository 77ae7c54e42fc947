namespace Services;

/// <summary>What the network says the viewer earned by watching to the end.</summary>
public sealed record AdReward(string Type, double Amount);
