namespace Zomu.Client.Session;

/// <summary>
/// The code a sign-in runs, compiled on a background thread while the language and login screens show, so that the
/// frames between the login and the hub do not wait for the compiler: the sign-in itself, the receptions of the
/// first replies (cards, items), the tables they read, then the hub (the panel framework, its badges and the main
/// city). A start that has run before finds most of it compiled already at its start.
/// </summary>
public static class SignInWarmUp
{
    public const string Name = "sign-in";

    /// <summary>Starts it, once a process; a later call changes nothing.</summary>
    public static Task Begin() => CodeWarmer.Warm(Name, typeof(SignInWarmUp).Assembly,
        In(typeof(SignInWarmUp).Namespace!),
        In(typeof(UICardReception).Namespace!),
        In(typeof(UIEquipReception).Namespace!),
        In(typeof(CardCfg).Namespace!),
        In(typeof(RedPointManager).Namespace!),
        In(typeof(UIMainCityLogic).Namespace!));

    private static Func<Type, bool> In(string root) => type => CodeWarmer.InNamespace(type, root);
}
