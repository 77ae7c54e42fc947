namespace Engine;

/// <summary>Shows a sprite, nine-sliced if that has a border, or without one a plain rectangle of its colour.</summary>
public class Image : Graphic, ILayoutElement
{
    public Sprite? Sprite
    {
        get;
        set
        {
            var former = NaturalSize;
            SetMesh(ref field, value);
            if (NaturalSize != former)
            {
                SetLayoutDirty();
            }
        }
    }

    /// <summary>Shown in place of the sprite; a control uses it for its states.</summary>
    public Sprite? OverrideSprite
    {
        get;
        set => SetMesh(ref field, value);
    }

    /// <summary>A sprite that is sliced always stretches.</summary>
    public ImageFit Fit
    {
        get;
        set => SetMesh(ref field, value);
    }

    /// <summary>How large the sprite's border is drawn; 0 turns slicing off.</summary>
    public float BorderScale
    {
        get;
        set => SetMesh(ref field, value);
    } = 1;

    /// <summary>How far the picture reaches beyond the rectangle, for a shadow that takes no room or hits.</summary>
    public float Overhang
    {
        get;
        set => SetMesh(ref field, value);
    }

    public FillMethod FillMethod
    {
        get;
        set => SetMesh(ref field, value);
    }

    /// <summary>The part that shows, from 0 to 1.</summary>
    public float FillAmount
    {
        get;
        set => SetMesh(ref field, value > 0 ? Math.Min(value, 1) : 0);
    } = 1;

    public override Texture? MainTexture => (OverrideSprite ?? Sprite)?.Texture ?? base.MainTexture;

    /// <summary>Below a layout group's, so that a panel takes its size from what it holds.</summary>
    public int LayoutPriority => -1;

    private Vector2 NaturalSize => Sprite is null ? default : IsSliced(Sprite) ? Sprite.Border.Size : Sprite.Size;

    public LayoutSize Measure(Axis axis) => new(0, NaturalSize.On(axis));

    /// <summary>Gives the rectangle the size of the sprite, if there is one.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
        {
            Transform.AnchorMax = Transform.AnchorMin;
            Transform.SizeDelta = Sprite.Size;
        }
    }

    protected override void PopulateMesh(MeshBuilder mesh)
    {
        var (sprite, rect) = (OverrideSprite ?? Sprite, Transform.Rect);
        if (rect.IsEmpty)
        {
            return;
        }

        rect = new Insets(-Overhang, -Overhang).Shrink(rect);
        var isSliced = sprite is not null && IsSliced(sprite);
        var area = sprite is null || isSliced ? rect : Fitted(sprite.Size, rect);
        var uv = sprite?.Uv ?? MeshBuilder.WholeTexture;
        var shown = area.Intersect(rect);
        if (FillAmount < 1 && FillMethod is (FillMethod.Clockwise or FillMethod.Anticlockwise))
        {
            var turns = FillMethod == FillMethod.Clockwise ? FillAmount : -FillAmount;
            mesh.AddSector(shown, Color, ImageMeshes.Crop(area, uv, shown), turns);
        }
        else if (isSliced)
        {
            mesh.AddSlices(sprite!, BorderScale, rect, Color, Filled(rect));
        }
        else
        {
            mesh.AddCropped(area, Color, uv, Filled(shown));
        }
    }

    private bool IsSliced(Sprite sprite) => BorderScale > 0 && sprite.Border != default;

    private Rect Fitted(Vector2 size, Rect rect)
    {
        var ratio = rect.Size / size;
        var fitted = Fit switch
        {
            ImageFit.Contain => size * Math.Min(ratio.X, ratio.Y),
            ImageFit.Cover => size * Math.Max(ratio.X, ratio.Y),
            _ => rect.Size,
        };
        return new Rect(rect.Min + (rect.Size - fitted) * Transform.Pivot, fitted);
    }

    private Rect Filled(Rect rect)
    {
        var part = rect.Size * FillAmount;
        return FillMethod switch
        {
            FillMethod.FromRight => rect with { X = rect.XMax - part.X, Width = part.X },
            FillMethod.FromBottom => rect with { Height = part.Y },
            FillMethod.FromTop => rect with { Y = rect.YMax - part.Y, Height = part.Y },
            _ => rect with { Width = part.X },
        };
    }
}
