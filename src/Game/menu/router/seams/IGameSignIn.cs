namespace Zorvalee.Game.Menu.Router.Seams;

/// <summary>The platform game service's sign-in as the sign-in page asks for it.</summary>
public interface IGameSignIn
{
    /// <summary>Starts a sign-in; a success comes back through the sign-in page's <c>OnCallBackSignWithGoogle</c>.</summary>
    void SignInGoogle();
}
