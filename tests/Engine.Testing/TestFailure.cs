/*
 * Carries the reason why a test's simulated player could not act.
 */
namespace Engine.Testing;

public sealed class TestFailure(string message) : Exception(message);
