/*
 * Times a minimal window from entry to its first presented frame. RunOnce marks its own steps,
 * then runs the loop, where Initialize and EndDraw add theirs to the same StartupMarks. The
 * presented flag links EndDraw to Update, which closes the window on the first update after the
 * present.
 */
using Microsoft.Xna.Framework;

namespace BusyFingers.Bench.Desktop;

/// <summary>
/// Child process: the start-up baseline, a bare MonoGame window with its default settings that presents one cleared
/// frame, says so as soon as it is presented, and closes.
/// </summary>
public sealed class StartupBare : Microsoft.Xna.Framework.Game
{
    private readonly StartupMarks steps;
    private bool presented;

    public StartupBare(StartupMarks steps)
    {
        this.steps = steps;
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 540, PreferredBackBufferHeight = 960 };
        InactiveSleepTime = TimeSpan.Zero;
    }

    protected override void Initialize()
    {
        Mark("initialize");
        base.Initialize();
    }

    private void Mark(string step) => steps.Mark(step);

    protected override void EndDraw()
    {
        // The base call presents the back buffer, so the mark and the printed line must come after
        // it.
        base.EndDraw();
        if (!presented)
        {
            presented = true;
            Mark("first-present");
            Console.WriteLine("PRESENTED");
        }
    }

    protected override void Update(GameTime gameTime)
    {
        // Still false on the first update, which runs before any draw.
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
        var steps = new StartupMarks();
        steps.Mark("main");
        using (var game = new StartupBare(steps))
        {
            steps.Mark("host");
            game.Run();
        }
        // Printed after the window is disposed, so console output delays no marked step.
        if (marks)
        {
            steps.Print();
        }
        return 0;
    }
}
