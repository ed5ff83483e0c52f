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

    public static int RunOnce()
    {
        using var game = new StartupBare();
        game.Run();
        return 0;
    }
}
