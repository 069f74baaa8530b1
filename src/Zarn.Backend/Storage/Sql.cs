using System.Data.Common;

namespace Zarn.Backend.Storage;

/// <summary>Parameterised commands on either provider: the text is a constant, every value a parameter.</summary>
public static class Sql
{
    public static DbCommand Command(
        DbConnection connection,
        DbTransaction? transaction,
        string text,
        params (string Name, object? Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = text;
        command.Transaction = transaction;
        foreach (var (name, value) in parameters)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            parameter.Value = value ?? DBNull.Value;
            command.Parameters.Add(parameter);
        }
        return command;
    }

    public static async Task<int> ExecuteAsync(
        DbConnection connection,
        DbTransaction? transaction,
        string text,
        CancellationToken cancel,
        params (string Name, object? Value)[] parameters)
    {
        await using var command = Command(connection, transaction, text, parameters);
        return await command.ExecuteNonQueryAsync(cancel);
    }

    /// <summary>The first column of the first row, or null when there is no row or it holds null.</summary>
    public static async Task<object?> ScalarAsync(
        DbConnection connection,
        DbTransaction? transaction,
        string text,
        CancellationToken cancel,
        params (string Name, object? Value)[] parameters)
    {
        await using var command = Command(connection, transaction, text, parameters);
        object? value = await command.ExecuteScalarAsync(cancel);
        return value is DBNull ? null : value;
    }

    // One read of the value tells null from the rest: a test for null first would ask the provider for the
    // column's type twice, which a page of rows pays for on every nullable column.
    public static string? NullableString(DbDataReader reader, int ordinal) => reader.GetValue(ordinal) switch
    {
        DBNull => null,
        string text => text,
        _ => reader.GetString(ordinal),
    };

    public static byte[]? NullableBytes(DbDataReader reader, int ordinal) => reader.GetValue(ordinal) switch
    {
        DBNull => null,
        var value => (byte[])value,
    };
}
