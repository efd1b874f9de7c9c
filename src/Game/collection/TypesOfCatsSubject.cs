namespace CatTarvo;

/// <summary>The cat-kinds counter: its goals are tested against the number of cat kinds the stage has owned.</summary>
public class TypesOfCatsSubject : AchievementSubject
{
    public TypesOfCatsSubject() : base(eAchievementType.TypesOfCats) { }

    public override long NowRecord() => PlayerDataSystem.Instance.GetCatHave().Count;
}
