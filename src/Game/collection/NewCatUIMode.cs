namespace CatTarvo;

/// <summary>What the new-cat reveal does for the tutorial when it opens and closes.</summary>
public abstract class NewCatUIMode
{
    protected readonly PopupNewCat newCatUI;

    protected NewCatUIMode(PopupNewCat newCatUI) => this.newCatUI = newCatUI;

    public abstract void Hide();

    public virtual void Show(string id) { }
}
