using Microsoft.Xna.Framework;

namespace BusyFingers.Bench.Desktop;

/// <summary>Child process: the start-up baseline, a bare MonoGame window that presents one cleared frame and closes.</summary>
public sealed class StartupBare : Microsoft.Xna.Framework.Game
{
    private bool drawn;

    public StartupBare()
    {
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 540, PreferredBackBufferHeight = 960 };
        InactiveSleepTime = TimeSpan.Zero;
    }

    public bool Marks { get; init; }

    protected override void Initialize()
    {
        Mark("initialize");
        base.Initialize();
    }

    private void Mark(string step)
    {
        if (Marks)
        {
            Console.WriteLine($"MARK {step} {StartupChild.SinceStart():F1}");
        }
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        Mark("first-present");
    }

    protected override void Update(GameTime gameTime)
    {
        // An update after a draw means that frame has been presented.
        if (drawn)
        {
            Console.WriteLine("PRESENTED");
            Exit();
        }
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        drawn = true;
        base.Draw(gameTime);
    }

    public static int RunOnce(bool marks = false)
    {
        using var game = new StartupBare { Marks = marks };
        game.Run();
        return 0;
    }
}
