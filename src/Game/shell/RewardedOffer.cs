using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Cues;
using BusyFingers.Game.Kit.Panels;

namespace BusyFingers.Game.Shell;

/// <summary>
/// The offer button of a locked item: a press plays "Button_Sound2" and asks the ads service for a rewarded video;
/// only a video watched to the end unlocks the item (see <see cref="ItemLock"/>), with the "Unlock_Sound" chime, and
/// a video closed early or not available changes nothing. The three kinds differ in which object the offer unlocks
/// and whether the unlock is stored: <see cref="OfferWall"/> and <see cref="OfferWall1"/> store it for good under the
/// item's key (container name + item name, read back by the scene when it starts), <see cref="OfferWall2"/> keeps it
/// for this visit only. The behaviour sits on the offer button's object; its button's action is ShowRewardedVideo.
/// </summary>
public abstract class RewardedOffer : IBehaviour
{
    public const string ButtonSound = "Button_Sound2";
    public const string UnlockSound = "Unlock_Sound";

    /// <summary>Set in the scene; it has no effect on the offer.</summary>
    public bool EnabeOfferWall;

    /// <summary>The object holding the pressed offer button, set by the press.</summary>
    public ISceneObject? parent;

    private IGame? game;
    private ISceneObject? owner;

    public void Attached(ISceneObject owner, IGame game)
    {
        this.owner = owner;
        this.game = game;
    }

    /// <summary>Whether the unlock is stored, so the item stays unlocked on later visits and after a restart.</summary>
    protected abstract bool Stored { get; }

    /// <summary>The locked item the offer opens, from the object holding the offer button.</summary>
    protected abstract ISceneObject Unlocks(ISceneObject parent);

    public void ShowRewardedVideo()
    {
        var (g, button) = Bound();
        parent = button.Parent ?? throw new InvalidOperationException($"the offer button \"{button.Name}\" is not inside a locked item");
        SceneSounds.Play(g, ButtonSound);
        g.Ads.ShowRewardedVideo(CompleteMethod);
    }

    public void CompleteMethod(bool completed)
    {
        if (!completed || parent == null || game == null)
        {
            return; // closed early, skipped or not available: the item stays locked
        }
        var item = Unlocks(parent);
        if (Stored)
        {
            // Stored even if the scene is gone by now: the child watched it to the end.
            game.Settings.SetInt(ItemLock.KeyOf(item), 1);
        }
        if (item.IsDestroyed)
        {
            return;
        }
        ItemLock.Unlock(game, item);
        SceneSounds.Play(game, UnlockSound);
    }

    private (IGame, ISceneObject) Bound() =>
        game != null && owner != null ? (game, owner) : throw new InvalidOperationException("the offer is not on an object yet");
}
