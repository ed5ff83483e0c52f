using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Gate;
using BusyFingers.Platform.Runtime;

namespace BusyFingers.Reliability.Monkey;

/// <summary>
/// Chooses and makes the monkey's moves, mostly at what is on screen: taps on buttons and controls, offered items
/// carried to their zones or anywhere, stirs, long presses, scribbles and taps anywhere, keys, and pauses in which the
/// scene may nudge. On a card it taps the card or its close button; on the parents' check it taps the pad (never the
/// right number: each answer starts with a wrong digit), the close button or the card.
/// </summary>
public sealed class Player(GameRuntime game, Hand hand, Watch watch, ScreenTargets screen, IRandom random, MonkeyReport report)
{
    private static readonly Key[] Keys = [Key.Escape, Key.Space, Key.Enter, Key.G, Key.F11];

    /// <summary>Seconds in a scene before its home and back buttons are as likely as anything else.</summary>
    private const double StayAtLeast = 150.0;

    /// <summary>
    /// Seconds without an answer after which every target is tried, home and back buttons too: whether anything on
    /// screen answers is the question the trap watch asks, and a button the monkey avoids is no dead end.
    /// </summary>
    private const double ProbeAfter = 30.0;

    private GateTask? gateTask;
    private int gateTaps;

    private float Width => game.Screen.Width;
    private float Height => game.Screen.Height;

    /// <summary>One move, a few frames to a few seconds long.</summary>
    public void Move()
    {
        var targets = screen.Find(game);
        if (game.Overlay is { TakesPointer: true })
        {
            OnOverlay(targets);
            return;
        }
        var roll = random.Value;
        targets = [.. targets.Where(t => Weight(t) > 0)];
        if (targets.Count == 0)
        {
            if (roll < 0.4f)
            {
                Tap("tap anywhere", "tap anywhere", Anywhere());
            }
            else if (roll < 0.6f)
            {
                Scribble();
            }
            else if (roll < 0.9f)
            {
                Wait();
            }
            else
            {
                PressKey();
            }
            return;
        }
        switch (roll)
        {
            case < 0.40f:
                var target = Pick(targets);
                Tap("tap", "tap " + target, target.Screen);
                break;
            case < 0.58f:
                Drag(targets);
                break;
            case < 0.66f:
                Stir(Pick(targets));
                break;
            case < 0.71f:
                LongPress(Pick(targets));
                break;
            case < 0.79f:
                Tap("tap anywhere", "tap anywhere", Anywhere());
                break;
            case < 0.84f:
                Scribble();
                break;
            case < 0.87f:
                PressKey();
                break;
            default:
                Wait();
                break;
        }
    }

    private void OnOverlay(IReadOnlyList<Target> targets)
    {
        var gate = game.ParentGate;
        if (!ReferenceEquals(gate.Task, gateTask))
        {
            gateTask = gate.Task;
            gateTaps = 0;
        }
        var roll = random.Value;
        if (gateTask != null)
        {
            if (roll < 0.6f)
            {
                GateKey(gateTask);
            }
            else if (roll < 0.72f)
            {
                Tap("gate", "tap gate close", targets.First(t => t.Kind == TargetKind.GateClose).Screen);
            }
            else if (roll < 0.92f)
            {
                Tap("gate", "tap the check's card", AwayFromKeys());
            }
            else
            {
                Wait();
            }
            return;
        }
        if (roll < 0.45f && targets.FirstOrDefault(t => t.Kind == TargetKind.CardClose) is { Name: not null } close)
        {
            Tap("card", "tap " + close, close.Screen);
        }
        else if (roll < 0.75f && targets.Count > 0)
        {
            Tap("card", "tap " + targets[0], targets[0].Screen);
        }
        else if (roll < 0.85f)
        {
            Tap("tap anywhere", "tap anywhere", Anywhere());
        }
        else
        {
            Wait();
        }
    }

    /// <summary>A pad key; the first digit of every answer is a wrong one, so an answer is never right.</summary>
    private void GateKey(GateTask task)
    {
        int key;
        if (gateTaps % GateTask.Digits == 0)
        {
            do
            {
                key = random.Range(0, ParentGate.Keys.Count);
            }
            while (task.Pad[key] == task.DigitAt(0));
        }
        else
        {
            key = random.Range(0, ParentGate.Keys.Count);
        }
        gateTaps++;
        report.GateKeys++;
        Tap("gate", $"tap gate key {task.Pad[key]}", game.UiLayer.StageToScreen(ParentGate.Keys[key]));
    }

    /// <summary>A point of the check's card clear of every key, so a stray tap never enters a digit unseen.</summary>
    private Vector2 AwayFromKeys()
    {
        while (true)
        {
            var stage = new Vector2(random.Range(-2.7f, 2.7f), random.Range(-4.9f, 4.9f));
            if (ParentGate.Keys.All(k => Vector2.Distance(k, stage) > 0.8f) && Vector2.Distance(stage, ParentGate.CloseButton) > 0.8f)
            {
                return game.UiLayer.StageToScreen(stage);
            }
        }
    }

    private void Tap(string kind, string move, Vector2 at)
    {
        Count(kind, move);
        hand.Press(at);
        if (random.Value < 0.3f)
        {
            hand.Idle(random.Range(1, 8));
        }
        hand.Release();
        hand.Idle(random.Range(0, 12));
    }

    /// <summary>An offered item to its zone (mostly) or anywhere; anything else pressed and pulled somewhere.</summary>
    private void Drag(IReadOnlyList<Target> targets)
    {
        var items = targets.Where(t => t.Kind == TargetKind.Draggable).ToList();
        var item = items.Count > 0 && random.Value < 0.8f ? items[random.Range(0, items.Count)] : Pick(targets);
        var toZone = item.Drop is { } && random.Value < 0.7f;
        var to = toZone ? item.Drop!.Value + new Vector2(random.Range(-20f, 20f), random.Range(-20f, 20f)) : Anywhere();
        Count("drag", toZone ? $"drag {item} to its zone" : $"drag {item}");
        hand.Press(item.Screen);
        hand.MoveTo(to, random.Range(4, 30));
        hand.Idle(random.Range(0, 10));
        hand.Release();
        hand.Idle(random.Range(0, 20));
    }

    /// <summary>Presses and rubs back and forth, as a child stirs a bowl or spreads cream.</summary>
    private void Stir(Target target)
    {
        Count("stir", "stir " + target);
        hand.Press(target.Screen);
        var reach = random.Range(30f, 140f);
        var a = target.Screen + new Vector2(-reach, random.Range(-reach, reach) / 2f);
        var b = target.Screen + new Vector2(reach, random.Range(-reach, reach) / 2f);
        var strokes = random.Range(6, 60);
        for (var i = 0; i < strokes; i++)
        {
            hand.MoveTo(i % 2 == 0 ? a : b, random.Range(2, 6));
        }
        hand.Release();
    }

    private void LongPress(Target target)
    {
        Count("hold", "hold " + target);
        hand.Press(target.Screen);
        hand.Idle(random.Range(40, 200));
        hand.Release();
    }

    private void Scribble()
    {
        Count("scribble", "scribble");
        hand.Press(Anywhere());
        var turns = random.Range(1, 6);
        for (var i = 0; i < turns; i++)
        {
            hand.MoveTo(Anywhere(), random.Range(3, 20));
        }
        hand.Release();
    }

    private void PressKey()
    {
        var key = Keys[random.Range(0, Keys.Length)];
        Count("key", $"key {key}");
        hand.Key(key);
    }

    /// <summary>Hands off for a moment: sequences run on, the scene may nudge, a card may time out.</summary>
    private void Wait()
    {
        Count("wait", "wait");
        hand.Idle(random.Range(30, 480));
    }

    /// <summary>
    /// A target, buttons and controls likelier than offered items and those likelier than other touch areas. Home and
    /// back buttons are left alone until the monkey has played in the scene a while or nothing else has answered for a
    /// while (a stray tap anywhere may still find them), so it gets deep into each activity rather than bouncing home.
    /// </summary>
    private Target Pick(IReadOnlyList<Target> targets)
    {
        var total = 0;
        foreach (var t in targets)
        {
            total += Weight(t);
        }
        var pick = random.Range(0, total);
        foreach (var t in targets)
        {
            pick -= Weight(t);
            if (pick < 0)
            {
                return t;
            }
        }
        return targets[^1];
    }

    private int Weight(Target target)
    {
        var weight = target.Kind switch
        {
            TargetKind.Button or TargetKind.Ui => 30,
            TargetKind.Draggable => 20,
            _ => 10,
        };
        return LeadsHome(target) && watch.InScene < StayAtLeast && watch.Unanswered < ProbeAfter ? 0 : weight;
    }

    /// <summary>A home or back button: the game's press actions for leaving an activity start so.</summary>
    private static bool LeadsHome(Target target) =>
        target.Object?.TapButton is { } button
        && (button.PressAction.StartsWith("home", StringComparison.OrdinalIgnoreCase) || button.PressAction.Equals("back", StringComparison.OrdinalIgnoreCase));

    private Vector2 Anywhere() => new(random.Range(0f, Width - 1f), random.Range(0f, Height - 1f));

    private void Count(string kind, string move)
    {
        watch.Moved(move);
        report.Count(kind);
    }
}
