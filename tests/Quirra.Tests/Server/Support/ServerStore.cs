namespace Quirra.Tests.Server.Support;

/// <summary>The databases the score server keeps its boards in; the API tests run on each.</summary>
public enum ServerStore
{
    Sqlite,
    Postgres,
}
