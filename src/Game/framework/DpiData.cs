/*
 * Supplies the layout steps that DpiRatioSystem replays as the player levels up. That class picks
 * the ratio class at start-up, fetches its steps through GetAdjValue and copies them into a list
 * of its own, from which it drops each step once applied. The lookup returns the stored dictionary
 * itself, not a copy, so a caller that removed or changed entries would alter the table for the
 * rest of the run. A ratio class without an entry makes the lookup throw, so a new eDPI value that
 * Classify can return needs a table here too.
 */
namespace CatTarvo;

/// <summary>
/// The built-in layout table: per screen-ratio class, the layout values from each level on (ascending).
/// In every row the board's z and the floor strip's x are 0.
/// </summary>
public static class DpiData
{
    /// <summary>
    /// A key is the first level at which its row applies, and the row holds until the next key. In
    /// DPI_16_9, level 10 falls between keys 8 and 12, so the first build applies row 8 and leaves
    /// 12 as the next step. Keep a row for level 1 in each class: a level below the lowest key gets
    /// no layout, and the lowest row also gives the initial camera size. Classes may differ in
    /// their keys; DPI_18_9 ends at 26, which covers all higher levels. A repeated level throws
    /// while the table is built, but a repeated class silently replaces the earlier one.
    /// </summary>
    public static readonly IReadOnlyDictionary<eDPI, SortedDictionary<int, AdjustValue>> DPIAdjs = new Dictionary<eDPI, SortedDictionary<int, AdjustValue>>
    {
        [eDPI.DPI_4_3] = new SortedDictionary<int, AdjustValue>
        {
            { 1, new AdjustValue(17f, 27f, 36f, 0f, 0.65f, 0f, 0f, -10.2f, 16f, 2.5f, 1f, 1900f, 2450f) },
            { 2, new AdjustValue(17f, 27f, 36f, 0f, -0.2f, 0f, 0f, -10.7f, 16f, 2.5f, 1f, 1900f, 2450f) },
            { 5, new AdjustValue(22.2f, 34.5f, 46f, 0f, -3.8f, 0f, 0f, -14.5f, 16f, 2.5f, 0.85f, 1900f, 2450f) },
            { 8, new AdjustValue(22.2f, 34.5f, 46f, -3f, -3.5f, 0f, 0f, -14f, 22f, 2.5f, 0.85f, 1900f, 2450f) },
            { 12, new AdjustValue(25.2f, 39f, 52f, -3f, -7.2f, 0f, 0f, -17f, 22f, 2.5f, 0.8f, 1900f, 2450f) },
            { 16, new AdjustValue(25.2f, 39f, 52f, -6.5f, -7.2f, 0f, 0f, -17f, 28f, 2.5f, 0.8f, 1900f, 2450f) },
            { 21, new AdjustValue(32f, 48f, 64f, -6.5f, -8.2f, 0f, 0f, -18.6f, 28f, 2.5f, 0.7f, 1900f, 2450f) },
            { 26, new AdjustValue(32f, 48f, 64f, -9.5f, -8.2f, 0f, 0f, -18.6f, 32f, 2.5f, 0.7f, 1900f, 2450f) },
            { 32, new AdjustValue(34.2f, 52.5f, 70f, -9.5f, -9.8f, 0f, 0f, -20.6f, 33f, 2.5f, 0.7f, 1900f, 2450f) },
        },
        [eDPI.DPI_16_10] = new SortedDictionary<int, AdjustValue>
        {
            { 1, new AdjustValue(17.2f, 28.8f, 38.4f, 0f, -1.3f, 0f, 0f, -11.4f, 16f, 1.93f, 1f, 1900f, 2450f) },
            { 5, new AdjustValue(22f, 33f, 44f, 0f, -3f, 0f, 0f, -13.4f, 18f, 2.5f, 0.9f, 1900f, 2450f) },
            { 8, new AdjustValue(23f, 36f, 48f, -3.2f, -3.85f, 0f, 0f, -14.3f, 22f, 2.5f, 0.9f, 1900f, 2450f) },
            { 12, new AdjustValue(26f, 39f, 52f, -3.2f, -4.85f, 0f, 0f, -15.3f, 22f, 2.5f, 0.8f, 1900f, 2450f) },
            { 16, new AdjustValue(28f, 42f, 56f, -6.35f, -5.7f, 0f, 0f, -16.8f, 27f, 3f, 0.8f, 1900f, 2450f) },
            { 21, new AdjustValue(30f, 45f, 60f, -6.35f, -7f, 0f, 0f, -17.75f, 27f, 3f, 0.7f, 1900f, 2450f) },
            { 26, new AdjustValue(32f, 48f, 64f, -9.5f, -8f, 0f, 0f, -18.7f, 31f, 3f, 0.65f, 1900f, 2450f) },
            { 32, new AdjustValue(36f, 54f, 72f, -9.5f, -9.8f, 0f, 0f, -20.55f, 31f, 3f, 0.65f, 1900f, 2450f) },
        },
        [eDPI.DPI_16_9] = new SortedDictionary<int, AdjustValue>
        {
            { 1, new AdjustValue(18f, 28.8f, 38.4f, 0f, -1.25f, 0f, 0f, -12.5f, 15f, 2.5f, 1f, 1900f, 2450f) },
            { 5, new AdjustValue(21f, 36f, 48f, 0f, -4.2f, 0f, 0f, -14.8f, 16f, 2.5f, 0.85f, 1900f, 2450f) },
            { 8, new AdjustValue(24f, 36f, 48f, -3.2f, -3.5f, 0f, 0f, -14.8f, 21f, 2.5f, 0.85f, 1900f, 2450f) },
            { 12, new AdjustValue(26f, 45f, 60f, -3.2f, -6.8f, 0f, 0f, -17.8f, 21f, 2.5f, 0.8f, 1900f, 2450f) },
            { 16, new AdjustValue(30f, 45f, 60f, -6.35f, -6.8f, 0f, 0f, -17.5f, 26f, 2.5f, 0.8f, 1900f, 2450f) },
            { 21, new AdjustValue(32f, 56.25f, 75f, -6.35f, -11f, 0f, 0f, -21.35f, 26f, 2.5f, 0.6f, 1900f, 2450f) },
            { 26, new AdjustValue(36f, 56.25f, 75f, -9.6f, -10f, 0f, 0f, -21.35f, 31f, 2.5f, 0.6f, 1900f, 2450f) },
            { 32, new AdjustValue(36f, 56.25f, 75f, -9.6f, -11.5f, 0f, 0f, -21.5f, 31f, 2.5f, 0.6f, 1900f, 2450f) },
        },
        [eDPI.DPI_18_9] = new SortedDictionary<int, AdjustValue>
        {
            { 1, new AdjustValue(20.2f, 31.5f, 42f, 0f, -2.5f, 0f, 0f, -13.2f, 16f, 2.5f, 1f, 2150f, 2450f) },
            { 5, new AdjustValue(21.2f, 33f, 44f, 0f, -3.6f, 0f, 0f, -14f, 16f, 2.5f, 1f, 2150f, 2450f) },
            { 8, new AdjustValue(28f, 42f, 56f, -3.2f, -6f, 0f, 0f, -16.8f, 21f, 2.5f, 0.85f, 2150f, 2450f) },
            { 12, new AdjustValue(28f, 42f, 56f, -3.2f, -7f, 0f, 0f, -17f, 21f, 2.5f, 0.85f, 2150f, 2450f) },
            { 16, new AdjustValue(34.2f, 54f, 72f, -6.4f, -9.7f, 0f, 0f, -20.8f, 26f, 2.5f, 0.8f, 2150f, 2450f) },
            { 21, new AdjustValue(32.5f, 54f, 72f, -6.4f, -9.7f, 0f, 0f, -20.8f, 26f, 2.5f, 0.8f, 2150f, 2450f) },
            { 26, new AdjustValue(39f, 63f, 84f, -9.6f, -12.6f, 0f, 0f, -23.6f, 31f, 2.5f, 0.75f, 2150f, 2450f) },
        },
        [eDPI.DPI_195_90] = new SortedDictionary<int, AdjustValue>
        {
            { 1, new AdjustValue(21.2f, 33f, 44f, 0f, -2.55f, 0f, 0f, -12.8f, 16f, 2f, 1f, 2150f, 2450f) },
            { 5, new AdjustValue(22.2f, 36f, 48f, 0f, -3.55f, 0f, 0f, -13.7f, 16f, 2f, 0.9f, 2150f, 2450f) },
            { 8, new AdjustValue(29f, 45f, 60f, -3.2f, -6.6f, 0f, 0f, -17.15f, 21f, 2.5f, 0.85f, 2150f, 2450f) },
            { 12, new AdjustValue(30f, 45f, 60f, -3.2f, -6.6f, 0f, 0f, -17.15f, 21f, 2.5f, 0.85f, 2150f, 2450f) },
            { 16, new AdjustValue(36f, 54f, 72f, -6.35f, -9.25f, 0f, 0f, -19.95f, 26f, 2.5f, 0.8f, 2150f, 2450f) },
            { 21, new AdjustValue(36f, 54f, 72f, -6.35f, -9.25f, 0f, 0f, -19.95f, 26f, 2.5f, 0.6f, 2150f, 2450f) },
            { 26, new AdjustValue(43.2f, 66f, 88f, -9.6f, -13.25f, 0f, 0f, -23.65f, 31f, 2.5f, 0.6f, 2150f, 2450f) },
            { 32, new AdjustValue(43.2f, 66f, 88f, -9.6f, -13.25f, 0f, 0f, -23.65f, 31f, 2.5f, 0.6f, 2150f, 2450f) },
        },
        [eDPI.DPI_21_9] = new SortedDictionary<int, AdjustValue>
        {
            { 1, new AdjustValue(22.2f, 36f, 48f, 0f, -2.55f, 0f, 0f, -14f, 16f, 2.5f, 1f, 2500f, 2500f) },
            { 5, new AdjustValue(22.2f, 36f, 48f, 0f, -4.4f, 0f, 0f, -15f, 16f, 2.5f, 0.9f, 2500f, 2500f) },
            { 8, new AdjustValue(30.5f, 48f, 64f, -3.2f, -7.2f, 0f, 0f, -17.8f, 21f, 2.5f, 0.85f, 2500f, 2500f) },
            { 12, new AdjustValue(30.5f, 48f, 64f, -3.2f, -8.4f, 0f, 0f, -18.95f, 21f, 2.5f, 0.85f, 2500f, 2500f) },
            { 16, new AdjustValue(38f, 54f, 72f, -6.35f, -9.25f, 0f, 0f, -19.95f, 26f, 2.5f, 0.8f, 2500f, 2500f) },
            { 21, new AdjustValue(38f, 54f, 72f, -6.35f, -10f, 0f, 0f, -20.8f, 26f, 2.5f, 0.6f, 2500f, 2500f) },
            { 26, new AdjustValue(45.5f, 66f, 88f, -9.6f, -14f, 0f, 0f, -24.55f, 31f, 2.5f, 0.6f, 2500f, 2500f) },
            { 32, new AdjustValue(45.5f, 66f, 88f, -9.6f, -14f, 0f, 0f, -24.55f, 31f, 2.5f, 0.6f, 2500f, 2500f) },
        },
    };

    /// <summary>The level → values table of a class.</summary>
    public static SortedDictionary<int, AdjustValue> GetAdjValue(eDPI dpi) => DPIAdjs[dpi];
}
