namespace Modules.PatternTexture;

/// <summary>How the packer sized a pattern texture.</summary>
public enum TextureSizeType
{
    PowerOf2,
    MultipleOf4,
    SquarePowerOf2,
    SquareMultipleOf4,
}
