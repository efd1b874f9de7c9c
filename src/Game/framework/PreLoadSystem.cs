using System.Collections;
using Engine.Loop;
using Engine.Rendering;

namespace CatTarvo;

/// <summary>
/// Start-up preloading: routines that read bundle files and warm object pools ahead of need, so play never waits
/// on the disk. Jobs started "together" are independent routines that proceed side by side, frame by frame;
/// waiting for each in order means the caller resumes when the slowest is done.
/// </summary>
public static class PreLoadSystem
{
    /// <summary>Opens the data-table bundle.</summary>
    public static IEnumerator OtherPreLoad()
    {
        yield return RoutineHost.Run(ResourceStation.LoadTableBundle());
    }

    /// <summary>Warms the pools of the four cat-figure bundles, all at once.</summary>
    public static IEnumerator PreLoadAnimate()
    {
        var jobs = new[]
        {
            RoutineHost.Run(ResourceStation.PrePoolSpawn(eBundle.cat1, null)),
            RoutineHost.Run(ResourceStation.PrePoolSpawn(eBundle.cat1_ui, null)),
            RoutineHost.Run(ResourceStation.PrePoolSpawn(eBundle.cat1_legend, null)),
            RoutineHost.Run(ResourceStation.PrePoolSpawn(eBundle.cat1_ui_legend, null)),
        };
        foreach (var job in jobs) if (job is not null) yield return job;
    }

    /// <summary>The game scene's preloading; returns at once, none of its jobs awaited.</summary>
    public static void PreLoad()
    {
        RoutineHost.Run(ResourceStation.SliderLoadAllAsset(eBundle.connector));
        RoutineHost.Run(ResourceStation.SliderLoadAllAsset(eBundle.plate));
        RoutineHost.Run(ResourceStation.SliderLoadAllAsset(eBundle.sound));
        RoutineHost.Run(ResourceStation.SliderLoadAllAsset(eBundle.daily));
        RoutineHost.Run(PreLoadFont());
        RoutineHost.Run(DelayPreload(0.3f));
        RoutineHost.Run(ResourceStation.PrePoolSpawn(eBundle.particle, null));
        RoutineHost.Run(PreLoadCat());
    }

    public static IEnumerator PreLoadFont()
    {
        ResourceStation.LoadAsset<FontAsset>(eBundle.font, ResourceStation.LoadJson<LocalizationTable>().FontName());
        SceneLoader.Instance.Slider(0.1f, 0.1f);
        yield return null;
    }

    public static IEnumerator PreLoadCat()
    {
        var cat = ResourceStation.PoolSpawn<Cat>(eBundle.cat, "Cat", null);
        if (cat is not null)
        {
            cat.SetData(UsefullMethod.CAT1_1);
            cat.MoveOutGame();
        }
        SceneLoader.Instance.Slider(0.05f, 0.1f);
        yield return null;
    }

    public static IEnumerator DelayPreload(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        var jobs = new[]
        {
            RoutineHost.Run(ResourceStation.PreLoadAllAsset(eBundle.catsprite)),
            RoutineHost.Run(ResourceStation.PreLoadAllAsset(eBundle.catdecoration)),
            RoutineHost.Run(ResourceStation.PreLoadAllAsset(eBundle.itemsprite)),
            RoutineHost.Run(ResourceStation.PreLoadAllAsset(eBundle.photo)),
            RoutineHost.Run(ResourceStation.PreLoadAllAsset(eBundle.platformeditor)),
        };
        foreach (var job in jobs) if (job is not null) yield return job;
    }

    public static IEnumerator PreLoadParticle()
    {
        yield return null;
    }
}
