/*
 * Offers each activity as a step sequence built by one shared routine that differs only in its
 * scene key, while back and more_btn act directly when called.
 */
using BusyFingers.Engine;
using BusyFingers.Game.Kit;

namespace BusyFingers.Game.Shell;

/// <summary>The activity chooser: five activities through the loading screen, back home, more games.</summary>
public sealed class Selection_Script : SceneScript
{
    protected override void OnStart() => Navigation.EnsureMusic(Game);

    public IEnumerator<Wait> cake() => Choose(SceneKeys.Cake);
    public IEnumerator<Wait> bottle() => Choose(SceneKeys.Bottle);
    public IEnumerator<Wait> makeup() => Choose(SceneKeys.Makeup);
    public IEnumerator<Wait> slime() => Choose(SceneKeys.Slime);
    public IEnumerator<Wait> coloring() => Choose(SceneKeys.Coloring);

    public void back() => Game.Scenes.Load(BuildIndex.Home);

    public void more_btn() => Game.Web.Open(ExternalPages.Developer);

    /// <summary>
    /// Being an iterator, it runs nothing when cake() or a sibling is merely called; the returned
    /// sequence must be stepped, past the 0.2-second wait, before navigation happens.
    /// </summary>
    private IEnumerator<Wait> Choose(string key)
    {
        yield return Wait(0.2f);
        Navigation.ViaLoadingScreen(Game, key);
    }
}
