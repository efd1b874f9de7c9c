namespace CatTarvo;

/// <summary>Keeps the holiday observers and tells them in registration order.</summary>
public interface IHolidaySpecialSubject
{
    void RegisterHolidaySpecial(IHolidaySpecialObserver holidaySpecialObserver);
    void UnRegisterHolidaySpecial(IHolidaySpecialObserver holidaySpecialObserver);
    void NotifyHolidaySpecial(bool isInHolidaySpecial);
}
