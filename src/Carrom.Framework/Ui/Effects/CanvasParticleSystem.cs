using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;

namespace Carrom.Framework.Ui.Effects;

/// <summary>Runs the emitter on its node in real time and draws its particles as one mesh.</summary>
public sealed class CanvasParticleSystem : MeshVisual, IUpdate, ILateUpdate
{
    private ParticleEmitter? _emitter;

    /// <summary>Moves on in the late update rather than in the update.</summary>
    public bool fixedTime { get; set; } = true;

    /// <summary>The emitter is held to this many when it is taken over.</summary>
    public int maxParticleCount { get; set; } = 15;

    public TextureSheet? textureSheetAnimation { get; set; }

    /// <summary>The material's or else the emitter's.</summary>
    public override Sprite? MainTexture => base.MainTexture ?? _emitter?.Sprite;

    /// <summary>Takes the emitter over, if there is one.</summary>
    public bool Initialize()
    {
        _emitter = Node.TryGet<ParticleEmitter>();
        if (_emitter is null)
        {
            return false;
        }

        var wasPlaying = _emitter is { IsRunning: true, IsPlaying: true };
        _emitter.MaxParticles = Math.Min(_emitter.MaxParticles, maxParticleCount);
        _emitter.Enabled = false;
        if (wasPlaying)
        {
            _emitter.Play();
        }

        return true;
    }

    public void Update(float delta) => Simulate(isDue: !fixedTime);

    public void LateUpdate() => Simulate(isDue: fixedTime);

    protected override void OnCreated()
    {
        CatchesPointer = false;
        if (!Initialize())
        {
            Enabled = false;
        }
    }

    protected override void OnEnabled()
    {
        if (_emitter is { PlaysWhenShown: true })
        {
            _emitter.Play();
        }
    }

    protected override void OnDisabled() => _emitter?.Clear();

    protected override void OnPopulateMesh(Mesh mesh)
    {
        if (_emitter is null)
        {
            return;
        }

        foreach (ref readonly var particle in _emitter.Particles)
        {
            var tile = textureSheetAnimation?.TileAt(particle.Age) ?? Mesh.WholeTexture;
            var rect = Box.Around(particle.Position, new Vector2(particle.Size));
            mesh.AddQuad(rect, tile, particle.Color * _emitter.Color, particle.Rotation);
        }
    }

    private void Simulate(bool isDue)
    {
        if (isDue)
        {
            _emitter?.Simulate(World.Clock.RealDelta);
        }
    }
}
