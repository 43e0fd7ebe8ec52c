namespace Brovanta.Game.Board.Rules;

public enum StepKind { Hop, Clear, Hit }

/// <summary>One thing that a move did, and when the screen should show it.</summary>
/// <param name="Cell">Where it happened; for a hop, where the pieces left.</param>
/// <param name="Delay">Seconds after the drop.</param>
/// <param name="Group">The pieces that hopped or cleared.</param>
/// <param name="To">Where a hop landed.</param>
/// <param name="Left">The layers left after a hit.</param>
public readonly record struct MoveStep(StepKind Kind, Cell Cell, float Delay, DataHexa Group = default, Cell? To = null, int Left = 0)
{
    /// <summary>Seconds for one piece's hop.</summary>
    public const float TimeActionLaneToLane = 0.5f;

    /// <summary>Seconds between the pieces of one group setting off.</summary>
    public const float TimePerHexa = 0.1f;
}
