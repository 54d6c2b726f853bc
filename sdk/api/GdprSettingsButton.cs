/*
 * Connects clicks on the Button of the same object to the ApiService instance: Awake adds the
 * listener, OnDestroy takes it off, and a click does nothing while no instance exists.
 */
using DOVRACommon.Api;
using Engine;
using Engine.UI;

namespace Game.Sdk;

/// <summary>A settings button that revokes the player's data-processing consent.</summary>
public class GdprSettingsButton : Behaviour
{
    private Button? button;

    protected override void Awake()
    {
        button = GameObject.GetComponent<Button>();
        if (button == null)
        {
            Log.Warning("GdprSettingsButton needs a Button on its object.", this);
            return;
        }

        button.OnClick.AddListener(OnClick);
    }

    protected override void OnDestroy()
    {
        // Still null when Awake found no Button.
        button?.OnClick.RemoveListener(OnClick);
    }

    private static void OnClick()
    {
        ApiService.Instance?.RevokeGdprConsent();
    }
}
