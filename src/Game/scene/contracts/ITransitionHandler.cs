namespace Modules.Scene;

/// <summary>A scene object that may refuse an additive transition while its scene is switched on.</summary>
public interface ITransitionHandler
{
    /// <summary>False refuses.</summary>
    Task<bool> HandleTransition();
}
