namespace Varok.UI.Screens;

/// <summary>The title screen. Its start button runs the whole start-up, which ends by loading the main scene.</summary>
public sealed class UIIntro : Behaviour
{
    private const int TargetFrameRate = 120;

    /// <summary>One of the pre-loading objects, so that it cannot be pressed twice.</summary>
    public required Button startBtn { get; init; }

    public required IReadOnlyList<SceneObject> preloadingObjLists { get; init; }
    public required LoadingUI loadingUI { get; init; }

    public static void InitNotification()
    {
        var notifications = NotificationManager.Instance;
        notifications.RequestAuthorization();
        notifications.Initialize();
        notifications.FlushNotifications();
        notifications.RegisterNotificationChannel();
    }

    public void StartGame() => StartUp().Forget();

    protected override void Created()
    {
        Time.TargetFrameRate = TargetFrameRate;
        DataManager.Instance.LoadLocalization();
        startBtn.AddListener(() =>
        {
            ShowPreloadingObjects(false);
            StartGame();
        });
        ShowPreloadingObjects(true);
        loadingUI.SetActive(false);
    }

    private void ShowPreloadingObjects(bool shown)
    {
        foreach (var item in preloadingObjLists)
            item.IsActive = shown;
    }

    /// <summary>The order matters: a new profile reads the tables and the clock.</summary>
    private async Task StartUp()
    {
        loadingUI.SetActive(true);
        var animation = loadingUI.PlayLoadingUIAsync();
        await Wait.NextFrame();

        InitNotification();
        LocalizeManager.Instance.Initialize();
        await Catalogue.ReleaseUnused();
        await DataManager.Instance.LoadDataAsync();
        await DataManager.Instance.LoadConfigTable();
        await MResourceManager.Instance.LoadResources();
        await animation;
        await GameTime.InitGameTime();

        SoundManager.Instance.Play("Bgm/Bgm_01", SoundType.Bgm, 1);
        DataManager.Instance.MakeClientDT();
        UserData.Instance.InitData();
        UserData.Instance.LoadLocalData();
        UserData.Instance.UpdateData();
        await Scene.LoadAsync("Main");
    }
}
