/*
 * Reflects over the assemblies that declare Runtime and Scope and fails with the full name of each
 * static field that could still be reassigned.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Extensions;

namespace Game.Tests;

public sealed class IsolationTests
{
    /// <summary>Several games share a process here; a static variable would leak from one to the next.</summary>
    [Fact]
    public void Neither_the_engine_nor_the_game_has_a_static_variable()
    {
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

        // Readonly, const and thread-static fields pass, as do compiler-generated types and
        // RunScope; a new exemption belongs in these conditions.
        var variables =
            from type in typeof(Runtime).Assembly.GetTypes().Concat(typeof(Scope).Assembly.GetTypes())
            where !type.IsDefined(typeof(CompilerGeneratedAttribute)) && type != typeof(RunScope)
            from field in type.GetFields(statics | BindingFlags.DeclaredOnly)
            where !field.IsInitOnly && !field.IsLiteral && !field.IsDefined(typeof(ThreadStaticAttribute))
            select $"{type.FullName}.{field.Name}";

        Assert.Empty(variables);
    }
}
