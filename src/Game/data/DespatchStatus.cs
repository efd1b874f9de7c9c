using System.Runtime.Serialization;

namespace CatTarvo;

/// <summary>The running expedition. An empty <see cref="DespatchID"/> means none is running.</summary>
public class DespatchStatus
{
    /// <summary>Hours each time reduction takes off the end. A constant, so it is not saved.</summary>
    public const int ReducePer = -4;

    public string DespatchID = "";
    public DateTime DespatchStartTime = DateTime.MinValue;

    /// <summary>From when the next time reduction may be taken.</summary>
    public DateTime DespatchReduceAvailibleTime = DateTime.MinValue;

    public int DespatchReduceTimes;

    /// <summary>End before reductions.</summary>
    public DateTime DespatchEndTime = DateTime.MinValue;

    public ulong Money;
    public ulong Gem;

    /// <summary>One entry per gacha ball won: "{rewardId}_{n}" → a random number in [0, 1] drawn at the start.</summary>
    public OrderedDictionary<string, float> GachaResult = new();

    [OnDeserialized]
    private void OnLoaded(StreamingContext context)
    {
        // A hand-edited or damaged text may carry null where the game expects a value.
        DespatchID ??= "";
        GachaResult ??= new();
    }
}
