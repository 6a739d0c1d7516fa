namespace Tocklers.Backend;

/// <summary>Chooses between the backend inside the game and one on a server, and builds the game's services around it.</summary>
public static class ServicesFactory
{
    public static ExternalServices Create(ServicesOptions options)
    {
        if (options.Server is { } server)
        {
            return new ExternalServices(options, new RemoteBackend(server, options.Settings.TitleId));
        }

        var backend = new GameBackend(options.DataFolder, options.Time, newAccountId: options.NewAccountId);
        var services = new ExternalServices(options, new LocalBackend(backend));
        backend.Warning += message => services.Log.Write("Warning", message);
        return services;
    }
}
