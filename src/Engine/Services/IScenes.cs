namespace BusyFingers.Engine;

/// <summary>Navigation and the objects of the current scene.</summary>
public interface IScenes
{
    int CurrentIndex { get; }
    string CurrentName { get; }

    /// <summary>Loads at the end of the current frame; the current scene's objects, tweens and sequences are discarded.</summary>
    void Load(int buildIndex);

    /// <summary>Loads by scene name; a name the catalogue lacks is logged and ignored.</summary>
    void Load(string sceneName);

    /// <summary>The object with this name (or '/'-separated path), active or not; null when there is none.</summary>
    ISceneObject? Find(string nameOrPath);

    /// <summary>Like <see cref="Find"/> but a missing object is a scene-building fault that throws.</summary>
    ISceneObject Get(string nameOrPath);

    ISceneObject Create(string name, ISceneObject? parent = null);

    /// <summary>A deep copy of <paramref name="template"/> and its children with their parts; behaviours are not copied.</summary>
    ISceneObject Instantiate(ISceneObject template, ISceneObject? parent = null);

    void Destroy(ISceneObject obj);

    /// <summary>Marks a root object to survive scene loads.</summary>
    void KeepAcrossLoads(ISceneObject obj);
}
