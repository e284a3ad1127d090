using System.Security.Cryptography;
using System.Text;
using Engine.Scenes;
using Engine.UI;

namespace Korvex.DeveloperUtilities;

/// <summary>The developer tools' gate: the right access code turns every tool on; a wrong one does nothing.</summary>
public class AccessPanel : Component
{
    /// <summary>The access code, a build setting (see <see cref="DeveloperPanelSettings"/>).</summary>
    public string PASSWORD = DeveloperPanelSettings.DefaultAccessCode;

    public SceneObject content = null!;
    public Button loginButton = null!;
    public Button closeButton = null!;
    public InputField passwordInputField = null!;

    public event Action? OnAccessGranted;

    public event Action? OnExit;

    public void Show() => content.SetActive(true);

    public void Hide() => content.SetActive(false);

    protected override void OnStart()
    {
        loginButton.Clicked += Login;
        closeButton.Clicked += Close;
    }

    private void Login()
    {
        // Exact and case-sensitive, in constant time; a mismatch is silent and nothing about the code is logged.
        var typed = Encoding.UTF8.GetBytes(passwordInputField.Text);
        var code = Encoding.UTF8.GetBytes(PASSWORD);
        if (!CryptographicOperations.FixedTimeEquals(typed, code))
        {
            return;
        }

        Hide();
        OnAccessGranted?.Invoke();
    }

    private void Close()
    {
        Hide();
        OnExit?.Invoke();
    }
}
