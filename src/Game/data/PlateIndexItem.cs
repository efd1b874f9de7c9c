namespace CatTarvo;

/// <summary>Record type of <see cref="PlateIndexItemTable"/>, which reads its own JSON form.</summary>
public struct PlateIndexItem
{
}
