using System.Collections;
using Quintar.Engine.Rendering;
using Quintar.Graphs;
using Quintar.World;
using Blocks = Quintar.Visuals.SharedMaterialPropertyBlock;

namespace Quintar.MiniGames;

/// <summary>Fills or empties a pipe, in a colour.</summary>
public sealed record FillPipeCommand(PipeState state, Color fillColor) : ICommand;

/// <summary>A piece of pipe. It shows what it is told to hold, and publishes that as its <see cref="PipeState"/>.</summary>
public sealed class Pipe : Behaviour, IDecisional, IInitializable
{
    const float CloseEnough = 0.01f;

    [Authored] public PipePoint[] pipePoints = [];

    /// <summary>Its own graph, whose blackboard holds "StartZRotation".</summary>
    [Authored] internal GraphOwner? graphOwner;
    [Authored] internal bool canUpdateColor = true;
    [Authored] internal List<Renderer> meshRenderers = [];

    /// <summary>The share of the remaining difference that a fade closes in a second.</summary>
    [Authored] internal float colorChangeVelocity = 2f;

    CommandBuffer _commandBuffer = null!;
    Routine? _fillColorCoroutine;

    public float PipeStartZRotation => graphOwner!.blackboard!.GetVariableValue<float>("StartZRotation");

    public Vector3 GetWorldPosition(Vector3 localPosition) => Transform.TransformPoint(localPosition);

    public void Initialize(GameLoop gameLoop)
    {
        foreach (var renderer in meshRenderers) Paint(renderer, Color.White, flow: 0f);
        _commandBuffer = gameLoop.GetCommandBuffer(this)!;
    }

    public int TakeDecision(GameLoop gameLoop)
    {
        // A fill wins: a change of the circuit empties all its pipes and refills, in the same tick, those that are still fed.
        if (_commandBuffer.GetLast<FillPipeCommand>(out var fill))
        {
            FadeTo(fill.fillColor, flowing: fill.state == PipeState.FILLED);
            gameLoop.AddData(new StateData(Object, fill.state));
        }
        else if (_commandBuffer.GetLast<StateCommand<PipeState>>(out var command))
        {
            if (command.state == PipeState.EMPTY) FadeTo(Color.White, flowing: false);
            gameLoop.AddData(new StateData(Object, command.state));
        }
        gameLoop.Sleep(this);
        return 0;
    }

    /// <summary>Fades to a colour, then holds it against other writers, leaving them the alpha, until it is stopped.</summary>
    public IEnumerator ChangeColorCoroutine(bool activateFlow, Color newColor, float velocity, Action? OnEnd = null)
    {
        var flow = activateFlow ? 1f : 0f;
        for (var fading = true; fading;)
        {
            fading = Approach(newColor, flow, Maths.Clamp01(velocity * Time.Delta));
            yield return null;
        }
        foreach (var renderer in meshRenderers) Paint(renderer, newColor, flow);
        OnEnd?.Invoke();

        while (true)
        {
            yield return null;
            foreach (var renderer in meshRenderers)
            {
                Blocks.SetColor(ShaderProperty.Color, newColor.WithAlpha(Blocks.GetColor(ShaderProperty.Color, renderer).a), renderer);
            }
        }
    }

    internal Vector3 WorldPoint(int index) => GetWorldPosition(pipePoints[index].localPosition);

    static void Paint(Renderer renderer, Color color, float flow)
    {
        Blocks.SetColor(ShaderProperty.Color, color, renderer);
        Blocks.SetFloat(ShaderProperty.Flow, flow, renderer);
    }

    void FadeTo(Color color, bool flowing)
    {
        StopRoutine(_fillColorCoroutine);
        if (canUpdateColor) _fillColorCoroutine = StartRoutine(ChangeColorCoroutine(flowing, color, colorChangeVelocity));
    }

    /// <summary>Says whether any renderer is still visibly short of the colour.</summary>
    bool Approach(Color target, float flow, float share)
    {
        var fading = false;
        foreach (var renderer in meshRenderers)
        {
            var color = Color.Lerp(Blocks.GetColor(ShaderProperty.Color, renderer), target, share);
            Paint(renderer, color, Maths.Lerp(Blocks.GetFloat(ShaderProperty.Flow, renderer), flow, share));
            fading |= Vector4.Distance(color, target) > CloseEnough;
        }
        return fading;
    }

    /// <summary>An opening, in the pipe's own space.</summary>
    public record struct PipePoint(Vector3 localPosition);
}
