using Qel.Ctrl;
using Qel.Util;
using TapShot.Engine;

namespace Qel.Manager;

/// <summary>
/// The ending: its pages one after another, each held for <see cref="LockPageTime"/> seconds before any key or
/// touch turns it; past the last page the title is loaded again. The music ends with the scene.
/// </summary>
public sealed class EndingManger : SceneSingleton<EndingManger>
{
    public const float LockPageTime = 2.0f;
    public const string Music = "bgm.ending";

    public SceneObject[] bubble = [];
    public bool isNextOk;
    public float nextpageTime;
    public int index = -1;

    private bool _titleRequested;

    protected override EndingManger GetInstance() => this;

    protected override void Awake()
    {
        base.Awake();
        foreach (var page in bubble) page.SetActive(false);
        isNextOk = true;
        NextPage();
    }

    protected override void Start()
    {
        SoundManager.Play(Music);
        GameTrCtrl.AllDestroy();
    }

    protected override void Update()
    {
        if (nextpageTime > LockPageTime) isNextOk = true;
        if (Engine.Input.AnyKey) NextPage();
        nextpageTime += Engine.Time.DeltaTime;
    }

    protected override void OnDestroyed() => SoundManager.StopAll();

    /// <summary>Turns to the next page once the current one may be left; past the last page, asks for the title once.</summary>
    public void NextPage()
    {
        if (!isNextOk) return;
        if (index >= bubble.Length - 1)
        {
            if (_titleRequested) return;
            _titleRequested = true;
            MasterManager.instance?.IntroSceneLoad();
            return;
        }
        index += 1;
        if (index > 0) bubble[index - 1].SetActive(false);
        bubble[index].SetActive(true);
        isNextOk = false;
        nextpageTime = 0f;
    }
}
