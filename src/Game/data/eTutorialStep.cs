namespace CatTarvo;

/// <summary>Progress of the first-run tutorial and the editor tutorial; steps advance by adding 1. Stored in the saved game.</summary>
public enum eTutorialStep
{
    None = 0,
    s1_CloneBox = 1,
    s2_OpenBox1st = 2,
    s3_CloneBox = 3,
    s4_OpenBox2nd = 4,
    s5_FingerMove = 5,
    Finished_T1 = 6,
    e_1_7thPlatform = 7,
    e_2_ClickSquare = 8,
    Finished_T2 = 9,
}
