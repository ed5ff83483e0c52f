using System.Numerics;

namespace BusyFingers.Engine;

/// <summary>
/// A named object of a scene: a node of the scene tree with a full 3D transform and optional parts.
/// Rotations are Euler angles in degrees applied about z, then x, then y.
/// </summary>
public partial interface ISceneObject
{
    string Name { get; set; }
    string Tag { get; set; }

    ISceneObject? Parent { get; }
    int ChildCount { get; }
    ISceneObject GetChild(int index);

    /// <summary>A descendant by name, or by a path of names separated by '/'; inactive ones too.</summary>
    ISceneObject? FindChild(string nameOrPath);

    /// <summary>Moves this object under <paramref name="parent"/> (null: the scene root).</summary>
    void SetParent(ISceneObject? parent, bool keepWorldPosition = true);

    bool ActiveSelf { get; }
    bool ActiveInHierarchy { get; }
    void SetActive(bool active);
    bool IsDestroyed { get; }

    Vector3 LocalPosition { get; set; }
    Vector3 Position { get; set; }
    Vector3 LocalEulerAngles { get; set; }
    Vector3 EulerAngles { get; set; }
    Vector3 LocalScale { get; set; }
    Vector3 LossyScale { get; }
    Matrix4x4 LocalToWorld { get; }
    Vector3 TransformPoint(Vector3 localPoint);
    Vector3 InverseTransformPoint(Vector3 worldPoint);

    ISpriteRenderer? Sprite { get; }
    ISpriteRenderer AddSprite(string? sprite = null);
    ITouchArea? Touch { get; }
    ITouchArea AddTouchArea(Vector2 size, Vector2 center = default);
    void RemoveTouchArea();
    ITapButton? Button { get; }
    IAudioSource? Audio { get; }

    /// <summary>Gives the object a sound of its own (replacing one it had).</summary>
    IAudioSource AddAudio(string clip);
    IParticleEmitter? Particles { get; }
    IBody2D? Body { get; }
    IBody2D AddBody(BodyKind kind);
    void RemoveBody();
    IAnimator? Animator { get; }
    ITextLabel? Text { get; }

    /// <summary>Attaches game behaviour; it receives frame, physics and pointer calls while the object is active.</summary>
    T AddBehaviour<T>(T behaviour) where T : class, IBehaviour;
    T? GetBehaviour<T>() where T : class;
    bool RemoveBehaviour(IBehaviour behaviour);
}
