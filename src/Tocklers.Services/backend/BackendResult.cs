using System.Diagnostics.CodeAnalysis;

namespace Tocklers.Services;

/// <summary>The backend's answer to a call, or the reason why there is none.</summary>
public readonly record struct BackendResult<T>(T? Value, BackendError? Error) where T : class
{
    [MemberNotNullWhen(true, nameof(Error))]
    [MemberNotNullWhen(false, nameof(Value))]
    public bool Failed => Error is not null;

    public static implicit operator BackendResult<T>(BackendError error) => new(null, error);
}
