/*
 * Measures what a plain window costs while it redraws one still picture. Run builds the window
 * around a meter; LoadContent prepares the texture and starts the clock, and Update then feeds
 * that clock and a running frame count to the meter. Once the meter reports true, its result is
 * printed and the loop ends.
 */
using System.Diagnostics;
using BusyFingers.Desktop.Art;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace BusyFingers.Bench.Desktop;

/// <summary>
/// The idle baseline: a bare MonoGame window at its default 60 Hz fixed step drawing one full-stage picture (the home
/// screen's backdrop) every frame, with nothing of the game around it.
/// </summary>
public sealed class IdleBare : Microsoft.Xna.Framework.Game
{
    private readonly CpuMeter meter;
    private readonly Stopwatch ready = new();
    private SpriteBatch? batch;
    private Texture2D? picture;
    private long frames;

    public IdleBare(CpuMeter meter)
    {
        this.meter = meter;
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 540, PreferredBackBufferHeight = 960 };
        // MonoGame otherwise sleeps on each tick while the window lacks focus, which would change
        // the frame rate being measured.
        InactiveSleepTime = TimeSpan.Zero;
    }

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        var catalog = ArtCatalog.Load(Path.Combine(BusyFingers.Desktop.Hosting.ContentFolder.Find(), "art"));
        catalog.TryGet("shell/bg_home", out var source);
        var sprite = SvgRasterizer.Rasterize(source!.ReadSvg(), 96);
        picture = new Texture2D(GraphicsDevice, sprite.Image.Width, sprite.Image.Height);
        picture.SetData(sprite.Image.Pixels);
        // Started last, so reading and rasterizing the picture stay out of the meter's time.
        ready.Start();
    }

    protected override void Update(GameTime gameTime)
    {
        frames++;
        if (meter.Tick(ready, frames))
        {
            Console.WriteLine(meter.ResultLine());
            Exit();
        }
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        batch!.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        // Half the size difference centres the picture; one 600 wide starts at x = -30 and loses
        // 30 pixels on each side.
        batch.Draw(picture!, new Vector2((540 - picture!.Width) / 2f, (960 - picture.Height) / 2f), Color.White);
        batch.End();
        base.Draw(gameTime);
    }

    public static int Run(double settle, double measure)
    {
        using var game = new IdleBare(new CpuMeter(settle, measure));
        game.Run();
        return 0;
    }
}
