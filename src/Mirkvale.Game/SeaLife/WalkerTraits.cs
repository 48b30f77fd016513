namespace Mirkvale.Game.SeaLife;

/// <summary>
/// The numbers of one kind of <see cref="BottomWalker"/>. Lengths are in body scales, chances in percent.
/// </summary>
public sealed record WalkerTraits
{
    public float Gravity { get; init; } = 3;

    /// <summary>The length of the ray that tells whether it stands on something.</summary>
    public float Footing { get; init; } = 0.5f;

    /// <summary>A surface within this reach below it draws it in by <see cref="Cling"/> in each physics step.</summary>
    public float ClingReach { get; init; } = 1.5f;

    public float Cling { get; init; } = 1;

    /// <summary>The acceleration downwards, on top of its gravity, with nothing in reach.</summary>
    public float Fall { get; init; } = 3;

    /// <summary>The share of its speed that it gains in each physics step of walking.</summary>
    public required float Stride { get; init; }

    /// <summary>The speed of its hop, upwards and onwards; 0 when it sprints in another way.</summary>
    public float Hop { get; init; }

    /// <summary>Whether exhaustion ends a sprint before that step's push rather than after it.</summary>
    public bool TiresFirst { get; init; }

    /// <summary>An axis whose cosine to where it should point is no larger than this gets no torque.</summary>
    public float DeadZone { get; init; } = 0.01f;

    public float StartChance { get; init; } = 15;

    public float SwerveChance { get; init; } = 20;

    public float StopChance { get; init; } = 10;

    /// <summary>It gives up a target this many units from its group.</summary>
    public float Leash { get; init; } = 15;

    /// <summary>Whether that is measured from its own centre, which may be its home.</summary>
    public bool LeashedToOwnCenter { get; init; }

    public bool GathersAtOwnCenter { get; init; }

    /// <summary>It backs away from a predator more than this many times its size.</summary>
    public float Nerve { get; init; } = 1.5f;

    /// <summary>It picks creatures of less than this many times its size.</summary>
    public float LargestPrey { get; init; } = 1.5f;
}
