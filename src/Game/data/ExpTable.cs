using System.Globalization;

namespace CatTarvo;

/// <summary>
/// Experience needed per player level. A level the table does not list (or lists with no positive need) is
/// the top level: the player stays there, rather than gaining a level with every merge.
/// </summary>
public class ExpTable : TableBase<ExpData>
{
    public ExpTable() { }
    public ExpTable(string text) : base(text) { }

    /// <summary>The experience needed to leave the level written as <paramref name="id"/>; 0 when there is no such row.</summary>
    public int Exp(string id) => Row(id).Exp;

    /// <summary>The experience needed to leave <paramref name="level"/>; 0 at the top level.</summary>
    public int Exp(int level) => Exp(level.ToString(CultureInfo.InvariantCulture));

    /// <summary>True when <paramref name="level"/> cannot be left: the table has no positive need for it.</summary>
    public bool IsTopLevel(int level) => Exp(level) <= 0;

    /// <summary>The first level from 1 up that cannot be left; levels at or above it gain no more levels.</summary>
    public int TopLevel
    {
        get
        {
            var level = 1;
            while (!IsTopLevel(level)) level++;
            return level;
        }
    }
}
