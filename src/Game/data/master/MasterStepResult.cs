namespace Modules.Master;

public readonly record struct MasterStepResult(bool Success, double Milliseconds);
