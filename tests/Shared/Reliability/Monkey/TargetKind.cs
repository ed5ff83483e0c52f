namespace BusyFingers.Reliability.Monkey;

/// <summary>What a thing on screen is, to the monkey: it aims at each kind in its own way.</summary>
public enum TargetKind
{
    /// <summary>An enabled tap button in the world.</summary>
    Button,

    /// <summary>An item the scene offers to drag, with a drop zone or without (a stir item).</summary>
    Draggable,

    /// <summary>Any other touch area in the world that takes the pointer.</summary>
    Touch,

    /// <summary>A control on a canvas: a button, toggle, slider or scroll view.</summary>
    Ui,

    /// <summary>A key of the parents' check pad.</summary>
    GateKey,

    /// <summary>The parents' check's close button.</summary>
    GateClose,

    /// <summary>The close button of an advert card.</summary>
    CardClose,

    /// <summary>Anywhere on a card that covers the scene (the "not now" card, an interstitial).</summary>
    Card,
}
