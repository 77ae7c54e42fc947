namespace Backend;

/// <summary>An order of the operator that cannot be carried out. Nothing was changed.</summary>
public sealed class OperatorException(string message) : Exception(message);
