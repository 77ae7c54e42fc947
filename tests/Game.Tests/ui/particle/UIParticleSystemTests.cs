/*
 * Steps a particle system frame by frame under a test host and reads back the mesh, texture and
 * material that its UI graphic makes of it. Host, system and graphic are shared fields; xUnit
 * builds them anew for each test case and disposes the host after it. A test sets the system up
 * first and steps afterwards, because a frame must run before there is a particle to draw. The
 * single burst of one particle keeps the mesh down to four vertices unless a test emits more.
 */
using Modules.UI.Particle;

namespace Game.Tests.UI;

public sealed class UIParticleSystemTests : IDisposable
{
    private readonly TestHost host = new() { FrameTime = 0.25 };
    /// <summary>
    /// Size 20 with aspect 0.5 gives a quad 20 wide and 10 high around its particle, which are the
    /// corners of the case "plain".
    /// </summary>
    private readonly ParticleSystem system = new() { Bursts = [1], Size = 20, Aspect = 0.5f, Direction = 0 };
    private readonly UIParticleSystem graphic = new();

    public UIParticleSystemTests() => system.With(graphic);

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("plain", "-10,-5 -10,5 10,5 10,-5")]
    [InlineData("turned", "-5,10 5,10 5,-10 -5,-10")]
    [InlineData("long at rest", "-10,-10 -10,10 10,10 10,-10")]
    [InlineData("long upwards", "5,-20 -5,-20 -5,20 5,20")]
    [InlineData("streak", "-30,10 0,10 0,-10 -30,-10")]
    [InlineData("creeping streak", "-20,10 0,10 0,-10 -20,-10")]
    [InlineData("resting streak", "-10,-20 -10,0 10,0 10,-20")]
    [InlineData("in depth", "5,-10 -5,-10 -5,10 5,10")]
    [InlineData("left behind", "-110,-5 -110,5 -90,5 -90,-5")]
    public void A_particle_becomes_a_quad(string kind, string corners)
    {
        // The same 90 degrees turn the quad clockwise in the plane but the other way once
        // Use3dRotation is on: the first corner (-10,-5) goes to (-5,10) in one case and to
        // (5,-10) in the other.
        system.StartRotation = kind is "turned" or "in depth" ? 90 : 0;
        // The two moving streaks differ in speed alone: 100 makes the quad 30 long, a near
        // standstill leaves it 20. Even the tiny speed gives a direction, so that streak trails
        // along x, whereas one at rest hangs below its particle.
        system.Speed = kind switch
        {
            "streak" or "long upwards" => 100,
            "creeping streak" => 1e-6f,
            _ => 0,
        };
        system.Direction = kind == "long upwards" ? 90 : 0;
        system.SimulationSpace = kind == "left behind" ? SimulationSpace.World : SimulationSpace.Local;
        system.Renderer.RenderMode =
            kind.EndsWith("streak") ? ParticleRenderMode.Stretch : ParticleRenderMode.Billboard;
        system.Renderer.VelocityScale = 0.01f;
        graphic.UseLengthScale = kind.StartsWith("long");
        graphic.Use3dRotation = kind == "in depth";

        host.Step();
        // Moved after the particle was born at the origin. In world space it stays there and lies
        // at -100 as seen from the graphic, hence -110 to -90; in local space it goes along and
        // the corners do not change.
        system.At(100, 0);

        var positions = graphic.Mesh.Vertices.ToArray().Select(vertex => Vector2.Round(vertex.Position));
        // The cast to int also turns a rounded -0 into 0, which would otherwise be written as
        // "-0".
        Assert.Equal(corners, string.Join(' ', positions.Select(p => $"{(int)p.X},{(int)p.Y}")));
    }

    [Theory]
    [InlineData(1, 0, null, 0, 0.5f)]
    [InlineData(3, 0, null, 0, 0)]
    [InlineData(3, 0.9f, null, 0.5f, 0)]
    [InlineData(3, 0, 0, 0.5f, 0.5f)]
    public void A_grid_is_read_from_the_top_left_over_the_life(int frames, float start, int? row, float u, float v)
    {
        // Three frames reach tile 2 of the four, at the bottom left, but tile 1 of two when only
        // row 0 is played. A start of 0.9 stands on the last tile by then and does not begin the
        // sheet again.
        system.TextureSheet =
            new() { TilesX = 2, TilesY = 2, StartFrame = start, IsSingleRow = row is not null, RowIndex = row };

        host.Step(frames);

        var corners = graphic.Mesh.Vertices;
        // The vertices run from the bottom left by way of the top left to the top right, so
        // corners 0 and 2 span the tile. V grows upwards: the top row of two starts at 0.5.
        Assert.Equal(new Rect(u, v, 0.5f, 0.5f), Rect.FromMinMax(corners[0].Uv, corners[2].Uv));

        // A grid has no sprite to lend its texture, so one drawn without a texture is drawn white.
        Assert.Same(Texture.White, graphic.MainTexture);
    }

    // The top row starts one row below the top edge, 1 - 1/3, not two rows above the bottom, 2 × 1/3.
    [Fact]
    public void A_grid_tile_lies_one_row_below_the_top_of_its_row()
    {
        system.TextureSheet = new() { TilesX = 3, TilesY = 3, StartFrame = 0 };

        host.Step();

        var corners = graphic.Mesh.Vertices;
        var top = 1 - (1f / 3);
        Assert.Equal([new(0, top), new(1f / 3, top + (1f / 3))], new[] { corners[0].Uv, corners[2].Uv });
    }

    // The start frame takes the fraction of the cycles whole: 0.1 + 0.275 falls short of the middle of the second
    // tile by a rounding, where (0.1 + 1.275) - 1 would reach it and show the third.
    [Fact]
    public void The_start_frame_is_moved_on_by_the_fraction_of_the_cycles_alone()
    {
        system.TextureSheet = new()
        {
            TilesX = 2,
            TilesY = 2,
            StartFrame = 0.1f,
            FrameOverTime = FrameCurve.Of((0, 1.275f)),
        };

        host.Step();

        var corners = graphic.Mesh.Vertices;
        // Four tiles times 0.375 make 1.5, the border between rounding to tile 1 and to tile 2.
        // Just below it, tile 1 at the top right is drawn.
        Assert.Equal(new Rect(0.5f, 0.5f, 0.5f, 0.5f), Rect.FromMinMax(corners[0].Uv, corners[2].Uv));
    }

    // Random start frames are kept by particle index; a sheet switched on, or a maximum raised, while the system
    // plays brings indices past those kept since it started.
    [Theory]
    [InlineData("sheet switched on")]
    [InlineData("maximum raised")]
    public void A_random_start_frame_is_drawn_for_every_particle_when_the_sheet_or_the_maximum_changes_in_play(
        string change)
    {
        var sheet = new TextureSheet { TilesX = 2, TilesY = 2, StartFrame = (0f, 1f), FrameOverTime = 0 };
        var raised = change == "maximum raised";
        system.MaxParticles = raised ? 1 : 3;
        system.TextureSheet = raised ? sheet : null;
        // A life of 10 seconds outlasts the two steps of 0.25, so the first particle is still
        // there beside the two emitted later.
        system.Lifetime = 10;
        host.Step();

        system.TextureSheet = sheet;
        system.MaxParticles = 3;
        system.Emit(2);
        host.Step();

        var particles = system.Particles.ToArray();
        var corners = graphic.Mesh.Vertices;
        Assert.Equal(3, particles.Length);
        Assert.Equal(4 * particles.Length, corners.Length);
        for (var i = 0; i < particles.Length; i++)
        {
            // The expected tile follows from the particle's own seed: a seed of 6 leaves 2, which
            // is row 1, column 0, and so the rectangle at (0, 0). FrameOverTime is 0, so age adds
            // nothing.
            var (row, column) = Math.DivRem((int)(particles[i].RandomSeed % 4), 2);
            var tile = new Rect(column * 0.5f, (1 - row) * 0.5f, 0.5f, 0.5f);
            Assert.Equal(tile, Rect.FromMinMax(corners[4 * i].Uv, corners[4 * i + 2].Uv));
        }
    }

    [Fact]
    public void A_sprite_sheet_lends_its_texture_only_once_a_particle_has_taken_a_frame()
    {
        var texture = Texture.Draw(8, 8, _ => { });
        system.TextureSheet = new() { Sprites = [new Sprite(texture), new Sprite(texture)] };
        Assert.Same(Texture.White, graphic.MainTexture);

        host.Step();

        Assert.Equal(4, graphic.Mesh.Vertices.Length);
        Assert.Same(texture, graphic.MainTexture);
    }

    [Fact]
    public void A_private_material_follows_the_shared_one()
    {
        var shared = system.Renderer.Material = new Material(Shader.Default) { Name = "Spark" };
        graphic.UseOverrideMaterial = true;
        host.Step();
        var copy = graphic.Material;
        host.Step();
        // The copy is kept from frame to frame, so a later change of the shared material has to
        // reach this same object.
        Assert.Same(copy, graphic.Material);
        Assert.Equal("Spark(UIParticleSystem)", copy?.Name);

        shared.Shader = Shader.Additive;
        host.Step();
        Assert.Same(Shader.Additive, graphic.Material?.Shader);

        graphic.UseOverrideMaterial = false;
        host.Step();
        Assert.Same(shared, graphic.Material);

        // A renderer without a material has nothing to copy, and its particles are drawn as without a copy.
        graphic.UseOverrideMaterial = true;
        host.Step();
        system.Renderer.Material = null;
        host.Step();
        Assert.Null(graphic.Material);

        // The copy went with the material: the one made on its return shows what changed meanwhile.
        var texture = Texture.Draw(8, 8, _ => { });
        shared.MainTexture = texture;
        system.Renderer.Material = shared;
        host.Step();
        Assert.Same(texture, graphic.MainTexture);
    }

    [Fact]
    public void Particles_are_clipped_by_the_view_that_holds_them()
    {
        system.Size = 900;
        system.Colors = [new Color(1, 0, 0)];
        TestCanvas.Create(new RectClip().Sized(300, 300).Containing(system));

        host.Step();

        using var picture = host.Screenshot();
        // The view's right edge falls between x 730 and 750. The particle is three times as wide
        // as the view, so without clipping its red would cover the second point too, which must
        // look like the empty corner instead.
        Assert.Equal(new Color(1, 0, 0), picture[new Vector2(730, 360)]);
        Assert.Equal(picture[new Vector2(10, 10)], picture[new Vector2(750, 360)]);
    }
}
