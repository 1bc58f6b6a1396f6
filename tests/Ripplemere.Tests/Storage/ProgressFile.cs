using Microsoft.Data.Sqlite;

namespace Ripplemere.Tests.Storage;

/// <summary>Reaches a data directory's progress file past the store, as a person editing it would.</summary>
public static class ProgressFile
{
    public static object? Execute(string dataDirectory, string sql)
    {
        using var connection = new SqliteConnection(
            $"Data Source={Path.Combine(dataDirectory, "progress.db")};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
