using System.Globalization;
using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Overlays;

namespace BusyFingers.Platform.Gate;

/// <summary>
/// The parents' check, drawn on the overlay over everything else: a number written in words whose four digits a
/// grown-up taps on a pad of shuffled digits. Each opening asks a new number. Three wrong answers close it, and
/// then for <see cref="LockSeconds"/> seconds asking again shows only a short "not now" card. Passing runs the
/// one thing that was asked for, and nothing else; closing it runs nothing.
/// </summary>
public sealed class ParentGate(IRandom random, Action<string>? playSound = null, ILog? log = null) : IParentGate, IOverlay
{
    public const int Tries = 3;
    public const double LockSeconds = 30.0;
    public const double WaitCardSeconds = 2.0;
    public const string TapSound = "Down_Sound";
    public const string WrongSound = "Up_Sound";

    /// <summary>Where the pad's ten keys sit, key by key (stage units): three rows of three and one in the middle below.</summary>
    public static readonly IReadOnlyList<Vector2> Keys =
    [
        new(-1.3f, 0.25f), new(0f, 0.25f), new(1.3f, 0.25f),
        new(-1.3f, -0.9f), new(0f, -0.9f), new(1.3f, -0.9f),
        new(-1.3f, -2.05f), new(0f, -2.05f), new(1.3f, -2.05f),
        new(0f, -3.2f),
    ];

    public static readonly Vector2 CloseButton = new(2.05f, 3.95f);

    /// <summary>What the card says above the number; the number itself is the question.</summary>
    public const string Title = "Grown-ups, please tap";
    private const float KeyScale = 0.9f;
    private const float KeyRadius = 0.56f;
    private const float CloseRadius = 0.6f;
    private static readonly Rgba Ink = Rgba.FromHex("#5B3A29");
    private static readonly Rgba Dim = new(0.36f, 0.23f, 0.16f, 0.65f);

    private readonly List<OverlayItem> items = [];
    private readonly List<int> entered = new(GateTask.Digits);
    private Action? pending;
    private GateTask? task;
    private int wrong;
    private double now;
    private double lockedUntil = double.NegativeInfinity;
    private double waitCardUntil = double.NegativeInfinity;
    private double shakeUntil = double.NegativeInfinity;

    /// <summary>The question on show, for tests that play the grown-up.</summary>
    public GateTask? Task => task;

    public bool IsShowing => task != null || WaitCardShown;

    public bool IsLocked => now < lockedUntil;

    public IReadOnlyList<OverlayItem> Items => items;

    public bool TakesPointer => IsShowing;

    private bool WaitCardShown => now < waitCardUntil;

    public void Ask(Action passed)
    {
        if (IsShowing)
        {
            return; // one question at a time: the thing asked first is the one it opens
        }
        if (IsLocked)
        {
            waitCardUntil = now + WaitCardSeconds;
            log?.Info("parents' check: asked again too soon after three wrong answers");
            Layout();
            return;
        }
        pending = passed;
        task = GateTask.Draw(random);
        entered.Clear();
        wrong = 0;
        Layout();
    }

    public void Press(Vector2 stagePoint)
    {
        if (task == null)
        {
            waitCardUntil = double.NegativeInfinity; // a tap puts the "not now" card away
            Layout();
            return;
        }
        if (Vector2.Distance(stagePoint, CloseButton) <= CloseRadius)
        {
            Close();
            return;
        }
        for (var key = 0; key < Keys.Count; key++)
        {
            if (Vector2.Distance(stagePoint, Keys[key]) <= KeyRadius)
            {
                Tap(task.Pad[key]);
                return;
            }
        }
    }

    public void Update(double time)
    {
        var wasShowing = WaitCardShown;
        now = time;
        if (wasShowing != WaitCardShown || now < shakeUntil + 0.05)
        {
            Layout();
        }
    }

    private void Tap(int digit)
    {
        playSound?.Invoke(TapSound);
        entered.Add(digit);
        if (entered.Count < GateTask.Digits)
        {
            Layout();
            return;
        }
        var right = true;
        for (var i = 0; i < GateTask.Digits; i++)
        {
            right &= entered[i] == task!.DigitAt(i);
        }
        if (right)
        {
            var passed = pending;
            Close();
            passed?.Invoke();
            return;
        }
        entered.Clear();
        playSound?.Invoke(WrongSound);
        if (++wrong >= Tries)
        {
            lockedUntil = now + LockSeconds;
            log?.Info("parents' check: three wrong answers; it stays shut for 30 s");
            Close();
            return;
        }
        shakeUntil = now + 0.3;
        Layout();
    }

    private void Close()
    {
        task = null;
        pending = null;
        entered.Clear();
        Layout();
    }

    /// <summary>Rebuilds what the overlay shows; the list is reused, so a quiet frame allocates nothing.</summary>
    private void Layout()
    {
        items.Clear();
        if (task == null)
        {
            if (WaitCardShown)
            {
                items.Add(new OverlayItem(null, Vector2.Zero, new Vector2(5.63f, 10f), Dim));
                items.Add(new OverlayItem("ui/gate_wait", new Vector2(0f, 0.2f), Vector2.One, Rgba.White));
            }
            return;
        }
        var shake = now < shakeUntil ? 0.12f * MathF.Sin((float)((shakeUntil - now) * 60.0)) : 0f;
        items.Add(new OverlayItem(null, Vector2.Zero, new Vector2(5.63f, 10f), Dim));
        items.Add(new OverlayItem("ui/gate_card", Vector2.Zero, Vector2.One, Rgba.White));
        items.Add(new OverlayItem("ui/gate_grownup", new Vector2(-1.75f, 3.62f), new Vector2(0.85f), Rgba.White));
        items.Add(OverlayItem.Line(Title, new Vector2(0.2f, 3.6f), 0.28f, Ink));
        var (head, tail) = task.Words;
        // Sized so the longest line ("seven thousand seven hundred") stays inside the card's word box.
        items.Add(OverlayItem.Line(head, new Vector2(0f, 2.72f), 0.27f, Ink));
        items.Add(OverlayItem.Line(tail, new Vector2(0f, 2.3f), 0.27f, Ink));
        for (var i = 0; i < GateTask.Digits; i++)
        {
            var at = new Vector2(-1.35f + 0.9f * i + shake, 1.3f);
            items.Add(new OverlayItem("ui/gate_slot", at, Vector2.One, Rgba.White));
            if (i < entered.Count)
            {
                items.Add(OverlayItem.Line(entered[i].ToString(CultureInfo.InvariantCulture), at, 0.5f, Ink));
            }
        }
        for (var key = 0; key < Keys.Count; key++)
        {
            items.Add(new OverlayItem("ui/gate_key", Keys[key], new Vector2(KeyScale), Rgba.White));
            items.Add(OverlayItem.Line(task.Pad[key].ToString(CultureInfo.InvariantCulture), Keys[key] + new Vector2(0f, 0.04f), 0.5f, Ink));
        }
        items.Add(new OverlayItem("ui/close_button", CloseButton, new Vector2(1.0f), Rgba.White));
    }
}
