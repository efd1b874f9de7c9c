/*
 * Fills the small cat board in one coroutine: it waits for the table bundle, sets up player data,
 * popup assets and values, creates the plates, then places the cats and a box and starts the
 * earning last. The plates go into PlatformManager's Platforms under their location, and the later
 * steps fetch them from there by coordinate, so a coordinate used below must also be in
 * CatBoardScene.Spots.
 */
using System.Collections;
using Engine.Core;
using Engine.Rendering;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>Lays the board out once the tables are open, then starts the earning.</summary>
public class CatBoardDriver : Behaviour
{
    protected override void Start() => StartCoroutine(Run());

    private IEnumerator Run()
    {
        while (!ResourceStation.IsTableBundleOpen) yield return null;
        PlayerDataSystem.Instance.Initialize();
        UIStation.PreloadAssets();
        ValueSystem.Instance.InitValue();
        // Owned already, so merging two first or two fifth cats shows the merge itself, no reveal.
        PlayerDataSystem.Instance.AddCatHave("Cat1_2");
        PlayerDataSystem.Instance.AddCatHave("Cat1_6");

        var board = PlatformManager.Instance;
        foreach (var (x, y) in CatBoardScene.Spots)
        {
            var p = ResourceStation.Load<Platform>(eBundle.platform, "Platform", board.transform);
            // A plate that fails to load ends the whole routine, so no cats, box or earning
            // follow.
            if (p is null) yield break;
            p.transform.localPosition = PlatformManager.ConvertToPosition(x, y);
            // Row 2 gets plate 1 and row 4 gets plate 3.
            p.Initialize(new PlatformData { PlateID = y == 2 ? 1 : 3 }, new Vector2(x, y), ResourceStation.LoadJson<ColorCodeTable>().Default);
            board.Platforms[p.location] = p;
        }
        yield return null;
        var at = board.Platforms;
        at[new Vector2(2, 2)].CloneCat("Cat1_1", 0, true);
        at[new Vector2(6, 2)].CloneCat("Cat1_1", 0, true);
        at[new Vector2(4, 2)].CloneCat("Cat1_5", 0, true);
        at[new Vector2(2, 4)].CloneCat("Cat1_5", 0, true);
        at[new Vector2(6, 4)].CloneCat("Cat1_12", 0, true);
        var box = ResourceStation.PoolSpawn<Box>(eBundle.box, "Box", at[new Vector2(4, 4)].transform);
        if (box != null)
        {
            box.BoxType = eBoxType.Common;
            var figure = ResourceStation.LoadGameObject(eBundle.box, "BoxCommon", box.TransformBoxAnimateParent ?? box.transform);
            if (figure != null) figure.transform.localScale = new Vector3(1.5f);
            at[new Vector2(4, 4)].SetBox(box);
            // The box holds its own link to the plate, besides being handed to the plate through
            // SetBox.
            box.Platform = at[new Vector2(4, 4)];
        }
        CatEarnMoney.InitCoroutine();
    }
}
