using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>A static variable with one value for each running game. Keep it in a static read-only field.</summary>
/// <param name="create">Makes the first value, on the first read. Without it that value is the default.</param>
public sealed class RunLocal<T>(Func<T>? create = null)
{
    private readonly int slot = RunScope.NewSlot();

    public ref T Value
    {
        get
        {
            var scope = RunScope.Current;
            var box = scope.Find(slot) ?? scope.Fill(slot, create, NewBox);
            return ref ((StrongBox<T>)box).Value!;
        }
    }

    private static object NewBox(Func<T>? create) => new StrongBox<T>(create is null ? default! : create());
}
