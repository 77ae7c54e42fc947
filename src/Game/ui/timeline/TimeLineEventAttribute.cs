namespace Modules.TimeLine;

/// <summary>Marks a component method that a timeline may call.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TimeLineEventAttribute : Attribute;
