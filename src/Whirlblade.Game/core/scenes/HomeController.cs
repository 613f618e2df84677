namespace Core.Scenes;

/// <summary>Controller of "Home". The back key never leaves the home scene by itself.</summary>
public class HomeController : SceneBaseController
{
}
