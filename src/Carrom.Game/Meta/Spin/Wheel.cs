using Carrom.Engine.Animation;
using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;

namespace Carrom.Game.Meta.Spin;

/// <summary>Turns the wheel on its node, flicks the pointer as the pegs pass, and runs the lights round the rim.</summary>
public sealed class Wheel : Component, ILateUpdate
{
    public const int Slots = 8;
    public const float SlotDegrees = 360f / Slots;

    /// <summary>The rotation that has the middle of the first slot under the pointer: halfway between the two below.</summary>
    public const float RestDegrees = 16;

    /// <summary>As long as the sound's ticking.</summary>
    public const float TurnSeconds = 5.29f;

    private const float LeastOffset = 10;
    private const float MostOffset = 22.5f;
    private const int LeastTurns = 8;
    private const int MostTurns = 9;

    private const float PointerLean = 24;
    private const float PointerSpring = 16;

    /// <summary>How far the wheel turns from a peg's first touch of the pointer until it slips past.</summary>
    private const float PushDegrees = 7;

    private const float IdleBeatsPerSecond = 0.7f;
    private const float BeatsPerDegree = 1 / 150f;
    private const int BulbsPerBeat = 4;

    internal Node Pointer = null!;
    internal Image[] Bulbs = [];

    private float _lastRotation = RestDegrees;
    private float _lean;
    private float _beat;

    /// <summary>Whirls round and comes to rest with a slot under the pointer.</summary>
    public void TurnTo(int slot, Action stopped)
    {
        var random = World.Host.Random;
        var turns = random.Next(LeastTurns, MostTurns + 1);
        var angle = (int)(float.Lerp(LeastOffset, MostOffset, random.NextSingle()) + (SlotDegrees * slot));
        _lastRotation = Node.Rotation %= 360;
        Node.RotateTo(angle + (turns * 360), TurnSeconds, fullTurns: true).OnComplete(stopped);
    }

    public void LateUpdate()
    {
        FlickPointer();
        RunLights();
        _lastRotation = Node.Rotation;
    }

    /// <summary>Reaches a whole number as a peg slips past the pointer's tip, which it has pushed aside by then.</summary>
    private static float PegsAt(float rotation) => (rotation - RestDegrees + ((SlotDegrees - PushDegrees) / 2)) / SlotDegrees;

    private void FlickPointer()
    {
        var pegs = PegsAt(Node.Rotation);
        var hasSlipped = (int)pegs != (int)PegsAt(_lastRotation);
        var push = hasSlipped ? 1 : 1 - ((1 - (pegs % 1)) * SlotDegrees / PushDegrees);
        _lean = MathF.Max(push, _lean * MathF.Exp(-PointerSpring * World.Clock.Delta));
        Pointer.Rotation = -MathF.Round(_lean * PointerLean, 1);
    }

    private void RunLights()
    {
        _beat = (_beat + (World.Clock.Delta * IdleBeatsPerSecond) + ((Node.Rotation - _lastRotation) * BeatsPerDegree)) % 1;
        for (var i = 0; i < Bulbs.Length; i++)
        {
            Bulbs[i].Node.Alpha = MathF.Max(MathF.Cos(MathF.Tau * (_beat - ((float)i / BulbsPerBeat))), 0);
        }
    }
}
