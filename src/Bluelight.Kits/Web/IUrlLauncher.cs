namespace Bluelight.Kits.Web;

/// <summary>Hands a link that passed the policy to whatever opens links on this machine.</summary>
public interface IUrlLauncher
{
    void Launch(Uri url);
}
