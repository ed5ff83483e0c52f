/*
 * Plays the scene object in tween tests, keeping its transform in local fields and deriving world
 * values from them. World getters add the parent offset and world setters subtract it, so both
 * views share one stored value. Transform getters pass through Live and setters through Written,
 * which calls Live itself and then counts. The members tweens have no need for throw
 * NotSupportedException, so a tween that begins to use one shows up at once.
 */
using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Platform.Tests.Tweens;

/// <summary>
/// Just enough of a scene object for tweens: local transform, an invisible parent that only offsets position and
/// rotation (so world and local values differ), and an optional sprite. Once destroyed, touching the transform
/// throws, so a tween that keeps writing to a dead object fails its test.
/// </summary>
internal sealed class FakeObject : ISceneObject
{
    private Vector3 _localPosition;
    private Vector3 _localEuler;
    /// <summary>
    /// Starts at one like an unscaled object; the default of a Vector3 would be zero.
    /// </summary>
    private Vector3 _localScale = Vector3.One;

    public FakeObject(Vector3 localPosition = default, Vector3 parentOffset = default, Vector3 parentEuler = default)
    {
        _localPosition = localPosition;
        ParentOffset = parentOffset;
        ParentEuler = parentEuler;
    }

    public Vector3 ParentOffset { get; }
    public Vector3 ParentEuler { get; }
    /// <summary>
    /// Gives tests the concrete sprite without the destroyed check that Sprite makes.
    /// </summary>
    public FakeSprite? FakeSprite { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>How many times a transform or sprite value was written; tells whether a tween touched the object.</summary>
    public int Writes { get; private set; }

    public void Destroy() => IsDestroyed = true;

    /// <summary>
    /// Returns the object itself, so a test can create it and add the sprite in one expression.
    /// </summary>
    public FakeObject WithSprite(float alpha)
    {
        FakeSprite = new FakeSprite { Alpha = alpha };
        return this;
    }

    public Vector3 LocalPosition { get => Live(_localPosition); set => _localPosition = Written(value); }
    /// <summary>
    /// With a parent offset of 5 on x, setting 8 stores 3 locally, and reading gives 3 + 5 = 8
    /// again. The parent's rotation does not turn the position.
    /// </summary>
    public Vector3 Position { get => Live(_localPosition) + ParentOffset; set => _localPosition = Written(value) - ParentOffset; }
    public Vector3 LocalEulerAngles { get => Live(_localEuler); set => _localEuler = Written(value); }
    /// <summary>
    /// Angles are added axis by axis, not combined as real rotations. That is enough to tell a
    /// world tween from a local one.
    /// </summary>
    public Vector3 EulerAngles { get => Live(_localEuler) + ParentEuler; set => _localEuler = Written(value) - ParentEuler; }
    public Vector3 LocalScale { get => Live(_localScale); set => _localScale = Written(value); }
    /// <summary>
    /// An object without a sprite gives null here; only a destroyed one throws.
    /// </summary>
    public ISpriteRenderer? Sprite => Live(FakeSprite);

    public string Name { get => throw Unused(); set => throw Unused(); }
    public string Tag { get => throw Unused(); set => throw Unused(); }
    public ISceneObject? Parent => throw Unused();
    public int ChildCount => throw Unused();
    public bool ActiveSelf => throw Unused();
    public bool ActiveInHierarchy => throw Unused();
    public Vector3 LossyScale => throw Unused();
    public Matrix4x4 LocalToWorld => throw Unused();
    public ITouchArea? Touch => throw Unused();
    public ITapButton? Button => throw Unused();
    public IAudioSource? Audio => throw Unused();
    public IAudioSource AddAudio(string clip) => throw Unused();
    public IParticleEmitter? Particles => throw Unused();
    public IBody2D? Body => throw Unused();
    public IAnimator? Animator => throw Unused();
    public ITextLabel? Text => throw Unused();
    public ISceneObject GetChild(int index) => throw Unused();
    public ISceneObject? FindChild(string nameOrPath) => throw Unused();
    public void SetParent(ISceneObject? parent, bool keepWorldPosition = true) => throw Unused();
    public void SetActive(bool active) => throw Unused();
    public Vector3 TransformPoint(Vector3 localPoint) => throw Unused();
    public Vector3 InverseTransformPoint(Vector3 worldPoint) => throw Unused();
    public ISpriteRenderer AddSprite(string? sprite = null) => throw Unused();
    public ITouchArea AddTouchArea(Vector2 size, Vector2 center = default) => throw Unused();
    public void RemoveTouchArea() => throw Unused();
    public IBody2D AddBody(BodyKind kind) => throw Unused();
    public void RemoveBody() => throw Unused();
    public T AddBehaviour<T>(T behaviour) where T : class, IBehaviour => throw Unused();
    public T? GetBehaviour<T>() where T : class => throw Unused();
    public bool RemoveBehaviour(IBehaviour behaviour) => throw Unused();

    /// <summary>
    /// Builds the exception and leaves the throw to the caller, so it fits members of any return
    /// type.
    /// </summary>
    private static NotSupportedException Unused() => new("tweens do not use this");

    private T Live<T>(T value) => IsDestroyed ? throw new InvalidOperationException("touched a destroyed object") : value;

    /// <summary>
    /// The check comes first, so a write to a destroyed object is neither counted nor stored.
    /// </summary>
    private Vector3 Written(Vector3 value)
    {
        Live(value);
        Writes++;
        return value;
    }
}
