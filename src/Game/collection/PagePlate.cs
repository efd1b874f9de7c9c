/*
 * Builds a button for the rows of the plate table and hands a tapped plate to the platform manager
 * for the selected platforms. Two maps share the ePlate key: stages holds the counts of selected
 * platforms, and reference finds the button that shows a count. CountSelected feeds the counts as
 * the selection changes, ChangePlate recounts after a tap, and Refresh shows them again.
 */
using Engine.Core;
using Engine.Rendering;

namespace CatTarvo;

/// <summary>The plate shapes: a tap gives every selected platform that plate.</summary>
public class PagePlate : BookMark
{
    public static readonly Microsoft.Xna.Framework.Vector3 FingerOffset = new(2.049167f, 1.9801f, 0f);

    public readonly OrderedDictionary<ePlate, int> stages = new();
    public readonly Dictionary<ePlate, GameObject> reference = new();

    public override string background_spriteName => "patterns_1";

    public override void Initialize()
    {
        var table = ResourceStation.LoadJson<PlateTable>();
        var sprites = ResourceStation.LoadAssets<Sprite>(eBundle.itemsprite, table.GetItemIDs());
        int i = 0;
        foreach (var (plate, item) in table.PlateIndexItem)
        {
            // Sprites are paired with rows by position, so i advances even when no button is made;
            // rows past the end of the array get a null sprite.
            var sprite = i < sprites.Length ? sprites[i] : null;
            i++;
            var go = NewButton("EditorButtonPlate", ((ePlate)plate).ToString());
            if (go is null) continue;
            buttons[go] = new PlateButton(go, item, ChangePlate, sprite);
            reference[(ePlate)plate] = go;
        }
        CheckButtonStatus();
    }

    public void ChangePlate(GameObject go)
    {
        // The button's name is parsed back into a plate, so it must stay the enum name passed in
        // Initialize.
        if (!Enum.TryParse<ePlate>(go.name, out var plate)) return;
        if (PlatformManager.HasInstance) PlatformManager.Instance.ChangeSelected((int)plate);
        Recount(stages, reference, buttons, plate);
        UIStation.Canvas<PlatformEditor>()?.Attach();
    }

    public override void CountSelected(bool isSelected, Platform platform) =>
        Count(stages, reference, buttons, (ePlate)platform.PlateID, isSelected);

    public override void ClearSelected() => stages.Clear();

    public override void Refresh()
    {
        CheckButtonStatus();
        ShowCounted(stages, reference, buttons);
    }

    public void SetSquareBtnTutorial()
    {
        if (!reference.TryGetValue(ePlate.Square, out var go)) return;
        TutorialSystem.Instance.ShowTutorial(eTutorialStep.e_2_ClickSquare, true, go.transform.position + FingerOffset);
    }
}
