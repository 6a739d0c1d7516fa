namespace Tocklers.Services;

/// <summary>A call to the backend. On the wire it is named by its type, without "Request".</summary>
public interface IBackendRequest;

/// <summary>A call to the backend that is answered with a <typeparamref name="TAnswer"/>.</summary>
public interface IBackendRequest<TAnswer> : IBackendRequest where TAnswer : class;
