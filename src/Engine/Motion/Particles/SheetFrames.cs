/*
 * Turns a particle into the texture rectangle of its frame. CalculateUv adds a start and the
 * fractional part of the progress through the cycles, both as shares of the sheet, then scales the
 * sum to a frame number and looks up the sprite or tile. Random choices come from the particle's
 * seed, and the start and over-time picks stand until Reset.
 */
namespace Engine;

/// <summary>Picks the frame of a texture sheet for each particle. Random picks are kept by index.</summary>
internal sealed class SheetFrames
{
    private float?[] startFrameValues = [];
    private float?[] overTimeFrameValues = [];

    private int? textureSheetAnimationCurrentFrame;

    /// <summary>The frame of the particle that was asked about last.</summary>
    public int? CurrentFrame
    {
        get => textureSheetAnimationCurrentFrame;
        private set => textureSheetAnimationCurrentFrame = value;
    }

    public void Reset(int capacity)
    {
        startFrameValues = new float?[capacity];
        overTimeFrameValues = new float?[capacity];
    }

    public Rect CalculateUv(TextureSheet? sheet, in Particle particle, int index)
    {
        CurrentFrame = null;
        if (sheet is null)
        {
            return MeshBuilder.WholeTexture;
        }

        // The sheet may be switched on, or the maximum raised, after the last reset; the system's own renderer
        // never resets at all.
        if (index >= startFrameValues.Length)
        {
            // Both arrays must grow together, since only one length is checked; index 5 gives 11
            // slots.
            Array.Resize(ref startFrameValues, 2 * index + 1);
            Array.Resize(ref overTimeFrameValues, 2 * index + 1);
        }

        var cycles = GetOverTimeFrame(sheet, particle, index) * sheet.CycleCount;
        // Only the fraction counts: 0.75 over 2 cycles is 1.5, so 0.5, which is frame 4 of 8 from
        // a start of 0.
        var place = GetStartFrame(sheet, particle, index) + (cycles - MathF.Floor(cycles));
        var row = sheet.RowIndex ?? Draw(particle, 0, sheet.TilesY);
        var frame = sheet is { IsSingleRow: true, Sprites.Count: 0 }
            ? (int)MathF.Floor(place * sheet.TilesX) + sheet.TilesX * row
            : (int)MathF.Round(place * sheet.FrameCount);
        // The sum can pass 1: a place of 1.25 on 4 frames gives 5, held at 3.
        CurrentFrame = frame = Math.Clamp(frame, 0, sheet.FrameCount - 1);
        return sheet.Sprites.Count > 0 ? sheet.Sprites[frame].Uv : GetGridModeUv(sheet, frame);
    }

    /// <summary>
    /// Frames count from the top, v from the bottom: on 4 by 2 tiles, frame 5 is row 1, column 1,
    /// at u 0.25, v 0.
    /// </summary>
    private static Rect GetGridModeUv(TextureSheet sheet, int frame)
    {
        var (tilesX, tilesY) = (sheet.TilesX, sheet.TilesY);
        var (row, column) = Math.DivRem(frame, tilesX);
        var (uMin, vMin) = ((float)column / tilesX, ((float)(tilesY - row) / tilesY) - (1f / tilesY));
        return new Rect(uMin, vMin, 1f / tilesX, 1f / tilesY);
    }

    /// <summary>
    /// The upper bound is left out; an empty range gives min, which avoids a remainder by zero.
    /// </summary>
    private static int Draw(in Particle particle, int min, int max) =>
        max > min ? min + (int)(particle.RandomSeed % (max - min)) : min;

    /// <summary>
    /// With 8 frames, 0.25 to 0.75 draws from 2 to 5, returned as a share of 8.
    /// </summary>
    private static float DrawFrame(in Particle particle, FloatRange range, int frames) =>
        (float)Draw(particle, (int)(range.Min * frames), (int)(range.Max * frames)) / frames;

    private static float Unsupported(string setting, FrameCurveMode mode)
    {
        Log.Error($"TextureSheetAnimation.{setting} : {mode} is not support.");
        return 0;
    }

    private float GetStartFrame(TextureSheet sheet, in Particle particle, int index) => sheet.StartFrame switch
    {
        { Mode: FrameCurveMode.Constant, Range.Min: var constant } => constant,
        { Mode: FrameCurveMode.TwoConstants, Range: var range } =>
            startFrameValues[index] ??= DrawFrame(particle, range, sheet.FrameCount),
        var other => Unsupported(nameof(sheet.StartFrame), other.Mode),
    };

    /// <summary>
    /// A curve wins over the mode. A positive constant less the share of life left rises with age:
    /// 1 with 0.3 left gives 0.7.
    /// </summary>
    private float GetOverTimeFrame(TextureSheet sheet, in Particle particle, int index) => sheet.FrameOverTime switch
    {
        { CurveMin: { } curve } => curve.Evaluate(particle.Progress),
        { Curve: { } curve } => curve.Evaluate(particle.Progress),
        { Mode: FrameCurveMode.Constant, Range.Min: var constant } =>
            constant > 0 ? constant - (particle.RemainingLifetime / particle.StartLifetime) : constant,
        { Mode: FrameCurveMode.TwoConstants, Range: var range } =>
            overTimeFrameValues[index] ??= DrawFrame(particle, range, sheet.FrameCount),
        var other => Unsupported(nameof(sheet.FrameOverTime), other.Mode),
    };
}
