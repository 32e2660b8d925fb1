namespace PocketParty.Game.Screens.Custom;

/// <summary>
/// The customisation panel on the home screen's Custom page: the four slot buttons and the Color and Skin lists.
/// Built once, on its first frame; afterwards it follows the bus.
/// </summary>
public sealed class CustomPopup : Behaviour
{
    public SelectPlayerGrid? selectPlayerGrid;
    public ColorScrollView? colorScrollView;
    public SkinScrollView? skinScrollView;
    public CustomButton? colorButton;
    public CustomButton? skinButton;

    public CustomTab CurrentTab { get; private set; }

    protected override void Start()
    {
        selectPlayerGrid?.Init();
        colorScrollView?.Init();
        skinScrollView?.Init();
        ChangeTab(CustomTab.Color);
    }

    public void ChangeTab(CustomTab tab)
    {
        CurrentTab = tab;
        colorButton?.SetChosen(tab == CustomTab.Color);
        skinButton?.SetChosen(tab == CustomTab.Skin);
        colorScrollView?.SetActive(tab == CustomTab.Color);
        skinScrollView?.SetActive(tab == CustomTab.Skin);
    }
}
