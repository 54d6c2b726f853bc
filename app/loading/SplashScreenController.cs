using Engine;

namespace Game.Loading;

/// <summary>Places the packaged splash template under itself when it is made.</summary>
public class SplashScreenController : Behaviour
{
    public const string SPLASH_SCREEN_PATH = "SplashScreen/SplashScreen";

    protected override void Awake()
    {
        var template = Resources.Load<GameObject>(SPLASH_SCREEN_PATH);
        if (template != null)
        {
            Instantiate(template, Transform, false);
        }
    }
}
