using System.Collections;
using System.Globalization;
using Engine.Loop;
using Engine.UI;

namespace CatTarvo;

/// <summary>
/// Pays the player's credit balance out as free gems: shows the amount over a bright backdrop and closes itself
/// after <see cref="ShowSeconds"/>. No buttons, the back key passes it by, and it runs no close check.
/// </summary>
public class PopupOfferwallReward : GUIBase
{
    public const float ShowSeconds = 5f;

    public UIAnimator? AnimatorImageBack;
    public Text? TextGem;

    public override void Show()
    {
        base.Show();
        var values = ValueSystem.Instance;
        ulong credits = values.Credits;
        if (TextGem is not null) TextGem.text = credits.ToString(CultureInfo.InvariantCulture);
        // Zeroed first: the gem setter saves, so the saved game never holds both the gems and the balance.
        values.Credits = 0;
        values.FreeGem += credits;
        StopAllCoroutines();
        StartCoroutine(ShowRoutine());
    }

    private IEnumerator ShowRoutine()
    {
        AnimatorImageBack?.Play("Show", 0, 0);
        yield return new WaitForSeconds(ShowSeconds);
        Hide();
    }

    public override void Hide()
    {
        base.Hide();
        AnimatorImageBack?.Play("Idle", 0, 0);
    }
}
