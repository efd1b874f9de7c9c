namespace CatTarvo;

/// <summary>Told when the holiday season is checked. Stand-in until the holiday season is built.</summary>
public interface IHolidaySpecialObserver
{
    void OnHolidaySpecial(bool isInHolidaySpecial);
}
