/*
 * Gives the vector types extension methods that each replace one component and return the result.
 * The vectors are passed by value, so the caller's variable stays as it was: `v.SetX(5)` alone has
 * no effect, while `v = v.SetX(5)` changes `v`.
 */
namespace Engine;

/// <summary>Copies of a vector with one component replaced.</summary>
public static class Vector
{
    public static Vector2 SetX(this Vector2 vector, float x) => vector with { X = x };

    public static Vector2 SetY(this Vector2 vector, float y) => vector with { Y = y };

    public static Vector3 SetX(this Vector3 vector, float x) => vector with { X = x };

    public static Vector3 SetY(this Vector3 vector, float y) => vector with { Y = y };

    public static Vector3 SetZ(this Vector3 vector, float z) => vector with { Z = z };

    public static Vector4 SetX(this Vector4 vector, float x) => vector with { X = x };

    public static Vector4 SetY(this Vector4 vector, float y) => vector with { Y = y };

    public static Vector4 SetZ(this Vector4 vector, float z) => vector with { Z = z };

    public static Vector4 SetW(this Vector4 vector, float w) => vector with { W = w };
}
