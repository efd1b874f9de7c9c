namespace CatTarvo;

/// <summary>
/// Marker of every data table, so the table cache can hold tables of every record type in one dictionary
/// (class name to table).
/// </summary>
public interface ITableBase
{
}
