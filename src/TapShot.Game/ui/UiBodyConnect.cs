using System.Collections;
using TapShot.Engine.Routines;
using TapShot.Engine.Ui;

namespace Qel.Ui.Body;

/// <summary>
/// The window container: the shared frame with its close button, showing at most one of its windows. Its close
/// button steps back from gun selection to the gun book, from the enhancement table to gun selection and from the
/// statistics to the options; so does Esc.
/// </summary>
public sealed class UiBodyConnect : AbstractUiBodyConnect, IUiFocusHandler
{
    public UiButton closeButton = null!;
    public GemShopConnect gemShopConnect = null!;
    public EnhancementTableConnect itemEnhancementTableConnect = null!;
    public GunBookConnect gunBookConnect = null!;
    public GunSelectConnect gunSelectConnect = null!;
    public OptionConnect optionConnect = null!;
    public BuySkillConnect buySkillConnect = null!;
    public StatisticsConnect statisticsConnect = null!;
    public OpenBody lastOpenBody = OpenBody.GemShop;

    /// <summary>Opens the container with the window <paramref name="type"/>, closing any other first.</summary>
    public Routine Open(OpenBody type) => StartRoutine(Opening(type));

    /// <summary>Closes the container, or steps back to the window the open one was reached from.</summary>
    public Routine Close() => StartRoutine(Closing());

    public void OnCancel() => Close();

    public void OnSubmit() { }

    protected override void Awake()
    {
        base.Awake();
        gemShopConnect = Window<GemShopConnect>();
        itemEnhancementTableConnect = Window<EnhancementTableConnect>();
        gunBookConnect = Window<GunBookConnect>();
        gunSelectConnect = Window<GunSelectConnect>();
        optionConnect = Window<OptionConnect>();
        buySkillConnect = Window<BuySkillConnect>();
        statisticsConnect = Window<StatisticsConnect>();
        closeButton.Clicked += OnCloseClicked;
    }

    private void OnCloseClicked() => Close();

    private T Window<T>() where T : AbstractUiBodyConnect =>
        Object.GetComponentInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"The window container '{Object.Name}' holds no {typeof(T).Name}.");

    private IEnumerator Opening(OpenBody type)
    {
        lastOpenBody = type;
        yield return OpenWindowBody();
        yield return CloseWindows();
        if (WindowOf(type) is { } window) yield return window.OpenWindowBody();
    }

    private IEnumerator Closing()
    {
        yield return CloseWindowBody();
        switch (lastOpenBody)
        {
            case OpenBody.ItemEnhancement:
                yield return itemEnhancementTableConnect.CloseWindowBody();
                yield return Open(OpenBody.GunSelect);
                break;
            case OpenBody.GunSelect:
                yield return gunSelectConnect.CloseWindowBody();
                yield return Open(OpenBody.GunBook);
                break;
            case OpenBody.Statistics:
                yield return statisticsConnect.CloseWindowBody();
                yield return Open(OpenBody.Option);
                break;
            default:
                yield return CloseWindows();
                break;
        }
    }

    private IEnumerator CloseWindows()
    {
        yield return itemEnhancementTableConnect.CloseWindowBody();
        yield return gemShopConnect.CloseWindowBody();
        yield return gunBookConnect.CloseWindowBody();
        yield return gunSelectConnect.CloseWindowBody();
        yield return optionConnect.CloseWindowBody();
        yield return buySkillConnect.CloseWindowBody();
        yield return statisticsConnect.CloseWindowBody();
    }

    private AbstractUiBodyConnect? WindowOf(OpenBody type) => type switch
    {
        OpenBody.GemShop => gemShopConnect,
        OpenBody.ItemEnhancement => itemEnhancementTableConnect,
        OpenBody.GunBook => gunBookConnect,
        OpenBody.GunSelect => gunSelectConnect,
        OpenBody.BuySkill => buySkillConnect,
        OpenBody.Option => optionConnect,
        OpenBody.Statistics => statisticsConnect,
        _ => null,
    };
}
