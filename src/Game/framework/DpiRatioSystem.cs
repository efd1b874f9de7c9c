using Engine.Core;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// Puts the screen into one of six ratio classes once at start-up and hands the layout values of that class
/// and the player's level to its observers: all of them when the board is first built, then one table step
/// per level-up that reaches the next step.
/// </summary>
public class DpiRatioSystem : Singleton<DpiRatioSystem>, IDpiSubject
{
    public static eDPI dpi = eDPI.DPI_16_9;

    public static readonly IReadOnlyDictionary<eDPI, Vector2> DPIresolutions = new Dictionary<eDPI, Vector2>
    {
        [eDPI.DPI_4_3] = new(1440, 1920),
        [eDPI.DPI_16_10] = new(1200, 1920),
        [eDPI.DPI_16_9] = new(1080, 1920),
        [eDPI.DPI_18_9] = new(1150, 2300),
        [eDPI.DPI_195_90] = new(1080, 2340),
        [eDPI.DPI_21_9] = new(1150, 2686),
    };

    /// <summary>Where the screen size comes from; the window's size once the host runs.</summary>
    public static Func<(int Width, int Height)> ScreenSize = () => (Engine.Rendering.Screen.width, Engine.Rendering.Screen.height);

    /// <summary>The player's level as the saved game holds it.</summary>
    public static Func<int> PlayerLevel = () => PlayerDataSystem.Instance.GetLevel();

    private readonly List<KeyValuePair<int, AdjustValue>> adjustValues = new();
    private readonly List<IDpiObserver> moneyObservers = new();

    /// <summary>How far a plate's rim reaches below the surface the cat stands on, in board units.</summary>
    public const float PlateDepth = 0.8f;

    public static eDPI NowDPI => dpi;

    public static Vector2 Resolution => DPIresolutions[dpi];

    public static void SetDPI()
    {
        var (w, h) = ScreenSize();
        dpi = Classify(w, h);
    }

    /// <summary>The ratio class of a screen: height / width rounded to two decimals (ties to even), times 100.</summary>
    public static eDPI Classify(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            Log.Warning($"Screen size {width}x{height} cannot be classified; using {eDPI.DPI_16_9}");
            return eDPI.DPI_16_9;
        }
        float ratio = (float)height / width;
        float r = (float)(Math.Round((double)ratio, 2, MidpointRounding.ToEven) * 100.0);
        if (r <= 133) return eDPI.DPI_4_3;
        if (r <= 160) return eDPI.DPI_16_10;
        if (r <= 178) return eDPI.DPI_16_9;
        if (r <= 200) return eDPI.DPI_18_9;
        if (r < 233) return eDPI.DPI_195_90;
        return eDPI.DPI_21_9;
    }

    public void Register(IDpiObserver observer)
    {
        if (!moneyObservers.Contains(observer)) moneyObservers.Add(observer);
    }

    public void UnRegister(IDpiObserver observer) => moneyObservers.Remove(observer);

    public void Notify(AdjustValue value)
    {
        for (int i = 0; i < moneyObservers.Count; i++) moneyObservers[i].UpdateValue(value);
    }

    public void Initial() => InitialView(PlayerLevel());

    private void InitialView(int level)
    {
        adjustValues.Clear();
        adjustValues.AddRange(DpiData.GetAdjValue(dpi));
        if (adjustValues.Count == 0 || level < adjustValues[0].Key) return;
        if (level >= adjustValues[^1].Key)
        {
            AdjustView(adjustValues[^1].Value);
            adjustValues.Clear();
            return;
        }
        for (int i = adjustValues.Count - 1; i >= 0; i--)
        {
            if (adjustValues[i].Key <= level && level < adjustValues[i + 1].Key)
            {
                var value = adjustValues[i].Value;
                adjustValues.RemoveRange(0, i + 1);
                AdjustView(value);
                return;
            }
        }
    }

    /// <summary>Applies the next table step if the level has reached it (one step per call).</summary>
    public void AdjustView(int level)
    {
        if (adjustValues.Count == 0)
        {
            Log.Error($"AdjustView({level})");
            return;
        }
        if (level < adjustValues[0].Key) return;
        var value = adjustValues[0].Value;
        adjustValues.RemoveAt(0);
        AdjustView(value);
    }

    public void AdjustView(AdjustValue value)
    {
        Notify(value);
        MoneyEarnGroup.Scale = value.MoneyScale;
    }

    /// <summary>The first step not yet applied, else the class's level-1 step.</summary>
    public AdjustValue GetAdjustView() => adjustValues.Count > 0 ? adjustValues[0].Value : DpiData.GetAdjValue(dpi).First().Value;

    public float InitialCameraSize() => DpiData.GetAdjValue(dpi).First().Value.CameraSize;
}
