using Microsoft.Xna.Framework;

namespace BusyFingers.Bench.Desktop;

/// <summary>
/// Child process: the start-up baseline, a bare MonoGame window with its default settings that presents one cleared
/// frame, says so as soon as it is presented, and closes.
/// </summary>
public sealed class StartupBare : Microsoft.Xna.Framework.Game
{
    private bool presented;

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
        if (!presented)
        {
            presented = true;
            Console.WriteLine("PRESENTED");
            Mark("first-present");
        }
    }

    protected override void Update(GameTime gameTime)
    {
        if (presented)
        {
            Exit();
        }
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        base.Draw(gameTime);
    }

    public static int RunOnce(bool marks = false)
    {
        if (marks)
        {
            Console.WriteLine($"MARK main {StartupChild.SinceStart():F1}");
        }
        using var game = new StartupBare { Marks = marks };
        game.Mark("host");
        game.Run();
        return 0;
    }
}
