/*
 * Runs each group's registration; those groups file their builders through Register, by popup
 * type.
 */
namespace Varok.Templates.Popups;

/// <summary>Puts every popup's template where <see cref="PopupManager"/> looks for it.</summary>
public static class PopupTemplates
{
    public static void RegisterAll()
    {
        SystemPopups.Register();
        BattlePopups.Register();
        TutorialPopups.Register();
        RewardPopups.Register();
        MenuPopups.Register();
    }

    /// <summary>
    /// The path ends in the type's name, so PausePopup's template is found under "PausePopup".
    /// </summary>
    public static void Register<T>(Func<SceneObject> build) where T : PopupBase =>
        AssetStore.BuiltIn.RegisterTemplate($"{GamePath.PopupPath}/{typeof(T).Name}", build);
}
