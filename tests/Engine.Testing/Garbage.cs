namespace Engine.Testing;

public static class Garbage
{
    /// <summary>A full collection, the finalisers it found run, and a collection of what they let go.</summary>
    public static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
