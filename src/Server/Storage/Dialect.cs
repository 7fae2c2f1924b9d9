namespace Weldwing.Server.Storage;

/// <summary>The two databases the service runs on; the SQL differs only in the schema.</summary>
public enum Dialect { Sqlite, Postgres }
