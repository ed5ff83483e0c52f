using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game;

/// <summary>Cake scene 1: the batter into the tin, the tin into the oven, baking, and the cake out.</summary>
public sealed partial class Scene1_Script
{
    private const string ClosedDoor = "Oven_Door_Close";
    private const string OpenDoor = "Oven_Door_Open";

    private IEnumerator<Wait> PourBatter()
    {
        yield return Wait(0.3f);
        ZoomIn();
        Game.Tweens.Pause("bowl_anim");
        Find("Bowl").LocalScale = Vector3.One;
        Find("Bowl_Particle").Particles?.Play();
        Sound("Pouring");
        Game.Tweens.Scale(Find("Mixture2"), Vector3.Zero, 3f);
        Game.Tweens.Scale(Find("Mixture_in_Plate"), Vector3.One, 3f);
        yield return Wait(3f);
        ZoomOut();
        Find("Bowl_Particle").Particles?.Stop();
        StopSound("Pouring");
        yield return Wait(0.2f);
        Rotate("Bowl", 0f, 0.1f);
        yield return Wait(0.2f);
        Move("Bowl", 5.97f, -0.23f);
        Sparkle();
        win_sound_play();
        yield return Wait(0.5f);
        Move("Big_Plate", 0f, 2.27f, ease: Ease.Linear);
        yield return Wait(0.3f);
        var plate = Find("Big_Plate");
        plate.Sprite!.SortingOrder = 14;
        plate.GetChild(0).Sprite!.SortingOrder = 12;
        plate.GetChild(1).Sprite!.SortingOrder = 13;
        Move("Oven", 0f, 0f);
        Sound("Entry_Sound");
        yield return Wait(0.3f);
        Find(ClosedDoor).Button!.Enabled = true;
        HintHand.Rock(Game, "Hand_Indication1", new Vector3(36.15f, 0f, 80.582f), 0.3f, "h_ind1");
    }

    public IEnumerator<Wait> oven_door_close_btn()
    {
        yield return Wait(0.2f);
        Find(ClosedDoor).Button!.Enabled = false;
        HintHand.Park(Game, "Hand_Indication1", null, "h_ind1");
        Game.Tweens.RotateLocal(Find("Hand_Indication1"), new Vector3(0f, 0f, 80.582f), 0.1f);
        yield return Wait(0.1f);
        SpriteShown(ClosedDoor, false);
        SpriteShown(OpenDoor, true);
        Sound("Oven_Open_Sound");
        yield return Wait(0.2f);
        HintHand.Swing(Game, "Hand_Indication2", new Vector3(0.02f, -1.78f, 0f), 0.5f, "h_ind2");
        Offer("Big_Plate");
        Sound("Drag_Cake");
    }

    private IEnumerator<Wait> PlateIn()
    {
        yield return Wait(0.3f);
        Find(OpenDoor).Button!.Enabled = true;
    }

    public IEnumerator<Wait> oven_door_open_btn()
    {
        yield return Wait(0.2f);
        Find(OpenDoor).Button!.Enabled = false;
        yield return Wait(0.1f);
        SpriteShown(OpenDoor, false);
        SpriteShown(ClosedDoor, true);
        Sound("Oven_Close_Sound");
        bar!.SetActive(true);
        Game.Tweens.MoveLocalX(Marker, 4.95f, 4f).SetEase(Ease.Linear);
        Sound("Oven_Sound");
        yield return Wait(0.5f);
        Find(ClosedDoor).Sprite!.Sprite = "oven_door1";
        yield return Wait(1.5f);
        Find(ClosedDoor).Sprite!.Sprite = "oven_door2";
        yield return Wait(1.5f);
        Find(ClosedDoor).Sprite!.Sprite = "oven_door3";
        yield return Wait(0.5f);
        StopSound("Oven_Sound");
        Sparkle();
        win_sound_play();
        HintHand.Replay(Game, "Hand_Indication1", "h_ind1");
        var door = Find(ClosedDoor).Button!;
        door.PressAction = nameof(oven_door_close_btn2);
        door.Enabled = true;
    }

    public IEnumerator<Wait> oven_door_close_btn2()
    {
        yield return Wait(0.2f);
        bar!.SetActive(false);
        Find(ClosedDoor).Button!.Enabled = false;
        HintHand.Park(Game, "Hand_Indication1", null, "h_ind1");
        yield return Wait(0.1f);
        SpriteShown(ClosedDoor, false);
        SpriteShown(OpenDoor, true);
        Sound("Oven_Open_Sound");
        Find("Mixture_in_Plate").Sprite!.Sprite = "cake_baked"; // the batter has baked into a sponge
        Move("Big_Plate", -0.29f, -1.38f);
        Game.Tweens.Scale(Find("Big_Plate"), Vector3.One, 0.3f);
        yield return Wait(0.5f);
        WinSequence.Play(Game);
    }
}
