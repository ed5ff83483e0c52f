/*
 * Runs an uncapped MonoGame loop in a 540 by 960 window. LoadContent rasterizes the art once into
 * textures and takes the sprite list from ManySprites; Update advances the clock and ticks the
 * statistics, printing the result and exiting when they are done. Draw works out each turn from
 * that clock alone, so no state is kept per sprite between frames. Run blocks until the window
 * closes.
 */
using BusyFingers.Desktop.Art;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace BusyFingers.Bench.Desktop;

/// <summary>
/// The baseline: a bare MonoGame loop drawing the busy scene's 2,000 quads from the same rasters with SpriteBatch,
/// turning each on the same back-and-forth curve, with nothing of the game around it.
/// </summary>
public sealed class BareQuads : Microsoft.Xna.Framework.Game
{
    private readonly FrameStats stats;
    /// <summary>
    /// Art indexes textures, origins and scales, which share the order of ManySprites.Art.
    /// </summary>
    private readonly (int Art, float X, float Y, float Angle, float Seconds)[] sprites = new (int, float, float, float, float)[ManySprites.Count];
    private readonly Texture2D[] textures = new Texture2D[ManySprites.Art.Length];
    private readonly Vector2[] origins = new Vector2[ManySprites.Art.Length];
    private readonly float[] scales = new float[ManySprites.Art.Length];
    private SpriteBatch? batch;
    private double time;

    public BareQuads(FrameStats stats)
    {
        this.stats = stats;
        // With vertical sync and the fixed time step both off, frames follow one another without
        // waiting, so the timing shows work and not the display's rate.
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 540, PreferredBackBufferHeight = 960, SynchronizeWithVerticalRetrace = false };
        IsFixedTimeStep = false;
        // MonoGame otherwise sleeps between frames while the window lacks focus, which would
        // inflate the times.
        InactiveSleepTime = TimeSpan.Zero;
    }

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        var catalog = ArtCatalog.Load(Path.Combine(BusyFingers.Desktop.Hosting.ContentFolder.Find(), "art"));
        for (var a = 0; a < ManySprites.Art.Length; a++)
        {
            catalog.TryGet(ManySprites.Art[a], out var source);
            // The 96 pixels per unit must equal ppu in Draw, or sizes and positions no longer
            // agree.
            var sprite = SvgRasterizer.Rasterize(source!.ReadSvg(), 96);
            textures[a] = new Texture2D(GraphicsDevice, sprite.Image.Width, sprite.Image.Height);
            textures[a].SetData(sprite.Image.Pixels);
            origins[a] = new Vector2(sprite.PivotPixels.X, sprite.PivotPixels.Y);
            scales[a] = ManySprites.Scale;
        }
        for (var i = 0; i < sprites.Length; i++)
        {
            sprites[i] = ManySprites.Sprite(i);
        }
    }

    protected override void Update(GameTime gameTime)
    {
        time += gameTime.ElapsedGameTime.TotalSeconds;
        stats.Tick();
        if (stats.Done)
        {
            Console.WriteLine(stats.ResultLine());
            Exit();
        }
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Bisque);
        batch!.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        const float ppu = 96f;
        foreach (var (art, x, y, angle, seconds) in sprites)
        {
            // The same eased back-and-forth turn the host's tweens make.
            var phase = (float)(time / seconds % 2.0);
            // Folds a phase of 0 to 2 into 0 to 1 and back: at 0.75 s with seconds 0.5, phase is
            // 1.5, t is 0.5 and the eased turn adds 45 degrees.
            var t = phase < 1f ? phase : 2f - phase;
            var turn = angle + (90f * (0.5f - (0.5f * MathF.Cos(MathF.PI * t))));
            // Puts the origin at the window's centre and flips y to point up: (1, 1) lands at
            // (366, 384).
            var at = new Vector2(270f + (x * ppu), 480f - (y * ppu));
            // SpriteBatch turns clockwise for positive angles, so the sign is flipped to match the
            // upward y.
            batch.Draw(textures[art], at, null, Color.White, -MathHelper.ToRadians(turn), origins[art], scales[art], SpriteEffects.None, 0f);
        }
        batch.End();
        base.Draw(gameTime);
    }

    public static int Run(int warmup, int measured)
    {
        using var game = new BareQuads(new FrameStats(warmup, measured));
        game.Run();
        return 0;
    }
}
