/*
 * Attaches the optional parts of a scene object and exposes them both as concrete types and as
 * engine interfaces over the same instances. Most Add methods keep a part that is already there
 * and update it, so references to it stay good. The tap button, audio source and emitter are
 * instead replaced by a new instance on each call, which drops the settings of the old one. Adding
 * or removing a body is also reported to the world, when there is one.
 */
using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Scene.Components;

namespace BusyFingers.Platform.Scene;

/// <summary>The optional parts an object carries: at most one of each kind.</summary>
public sealed partial class SceneObject
{
    public SpriteRenderer? SpriteRenderer { get; private set; }
    public TouchArea? TouchArea { get; private set; }
    public TapButton? TapButton { get; private set; }
    public AudioSource? AudioSource { get; private set; }
    public ParticleEmitter? Emitter { get; private set; }
    public Body2D? Body2D { get; private set; }
    public Animator? AnimatorPart { get; private set; }
    public TextLabel? TextPart { get; private set; }
    public OrthographicCamera? CameraPart { get; private set; }

    public ISpriteRenderer? Sprite => SpriteRenderer;
    public ITouchArea? Touch => TouchArea;
    public ITapButton? Button => TapButton;
    public IAudioSource? Audio => AudioSource;
    public IParticleEmitter? Particles => Emitter;
    public IBody2D? Body => Body2D;
    public IAnimator? Animator => AnimatorPart;
    public ITextLabel? Text => TextPart;

    public ISpriteRenderer AddSprite(string? sprite = null)
    {
        SpriteRenderer ??= new SpriteRenderer { Owner = this };
        // Null means "leave the picture alone": calling this with no argument on an object that
        // shows "cat" returns its renderer still showing "cat".
        if (sprite != null)
        {
            SpriteRenderer.Sprite = sprite;
        }
        return SpriteRenderer;
    }

    public ITouchArea AddTouchArea(Vector2 size, Vector2 center = default)
    {
        TouchArea ??= new TouchArea();
        TouchArea.Size = size;
        TouchArea.Center = center;
        return TouchArea;
    }

    public void RemoveTouchArea() => TouchArea = null;

    /// <summary>A tap button; its press action is checked against the scene script's routines.</summary>
    public TapButton AddTapButton(string pressAction)
    {
        TapButton = new TapButton(this, pressAction);
        return TapButton;
    }

    public IAudioSource AddAudio(string clip) => AddAudioSource(clip);

    public AudioSource AddAudioSource(string clip)
    {
        // Settings such as Loop and Volume must be set on the returned source, since those of an
        // earlier one are not carried over.
        AudioSource = new AudioSource(this, clip);
        return AudioSource;
    }

    public ParticleEmitter AddEmitter(string preset)
    {
        Emitter = new ParticleEmitter(this, preset);
        return Emitter;
    }

    public IBody2D AddBody(BodyKind kind)
    {
        Body2D ??= new Body2D(this);
        Body2D.Kind = kind;
        // The kind is set first, so the world is told of a body that already has it. Colliders and
        // mass follow later, through the returned body. A repeated call reports the same instance
        // again.
        World?.BodyAdded(Body2D);
        return Body2D;
    }

    public void RemoveBody()
    {
        if (Body2D != null)
        {
            // The world needs the instance, so it is told before the reference is cleared. Without
            // a body nothing is reported.
            World?.BodyRemoved(Body2D);
            Body2D = null;
        }
    }

    public Animator AddAnimator()
    {
        AnimatorPart ??= new Animator();
        return AnimatorPart;
    }

    public TextLabel AddText(string text)
    {
        // An existing label keeps its size, colour and alignment; only the text changes.
        TextPart ??= new TextLabel();
        TextPart.Text = text;
        return TextPart;
    }

    /// <summary>Makes this object a camera; the runtime views the scene through its loaded scene's camera object.</summary>
    public OrthographicCamera AddCamera(float size = OrthographicCamera.DefaultSize)
    {
        CameraPart ??= new OrthographicCamera();
        CameraPart.Size = size;
        return CameraPart;
    }
}
