/*
 * Keeps the database layout as an ordered list of SQL texts, which Migrator can run against either
 * store. Migrator compares each step's number with the highest one stored in the database, runs
 * the higher ones in list order and swaps the byte placeholder for the store's own type. Later
 * steps build on tables that earlier ones made, so the order of the list is part of its meaning.
 * Only the number of a step is recorded, never its text, so a change to a step reaches just the
 * databases that have not run it yet.
 */
namespace Zarn.Backend.Storage;

/// <summary>
/// The schema's one list of migrations. Only what both dialects mean alike: TEXT, BIGINT (times in
/// milliseconds, flags 0 or 1) and the byte word; a later service appends its own numbered step here.
/// </summary>
public static class Schema
{
    /// <summary>
    /// Numbers must rise down the list: a step added with a number at or below the stored version
    /// is skipped, so a database at 8 runs only 9 and up. A referenced table is created before the
    /// table that names it, as profiles is in step 1. Steps may meet rows already there, so a NOT
    /// NULL column added to an existing table carries a default: in step 7 old group members get
    /// rank 10 and joined_ms 0. That step also makes one player_groups row, with created_ms 0, for
    /// each distinct group_id already in group_members.
    /// </summary>
    public static readonly IReadOnlyList<Migration> Migrations =
    [
        new(1, """
            CREATE TABLE profiles (
                id TEXT PRIMARY KEY,
                account_token_hash TEXT,
                username TEXT,
                cheater BIGINT NOT NULL DEFAULT 0,
                created_ms BIGINT NOT NULL
            );
            CREATE TABLE api_tokens (
                token_hash TEXT PRIMARY KEY,
                profile_id TEXT NOT NULL REFERENCES profiles (id),
                expires_ms BIGINT NOT NULL
            );
            CREATE INDEX api_tokens_profile ON api_tokens (profile_id);
            """),
        new(2, """
            CREATE TABLE saves (
                profile_id TEXT PRIMARY KEY REFERENCES profiles (id),
                content $BYTES,
                updated_ms BIGINT NOT NULL
            );
            """),
        new(3, """
            CREATE TABLE tracking_events (
                batch_id TEXT NOT NULL,
                seq BIGINT NOT NULL,
                profile_id TEXT NOT NULL REFERENCES profiles (id),
                user_id TEXT,
                kind TEXT NOT NULL,
                creation_ms BIGINT,
                properties TEXT,
                received_ms BIGINT NOT NULL,
                PRIMARY KEY (batch_id, seq)
            );
            CREATE INDEX tracking_events_profile ON tracking_events (profile_id);
            """),
        // Journals, mail, the message outbox and push posts; group members as far as their rights need them.
        new(4, """
            CREATE TABLE journal_entries (
                entry_id TEXT PRIMARY KEY,
                journal_id TEXT NOT NULL,
                kind TEXT,
                time_ms BIGINT NOT NULL,
                payload $BYTES,
                author_id TEXT NOT NULL,
                UNIQUE (journal_id, time_ms)
            );
            CREATE TABLE journal_heads (
                journal_id TEXT PRIMARY KEY,
                last_ms BIGINT NOT NULL
            );
            CREATE TABLE mail_entries (
                entry_id TEXT PRIMARY KEY,
                mailbox_id TEXT NOT NULL REFERENCES profiles (id),
                seq BIGINT NOT NULL,
                kind TEXT NOT NULL,
                time_ms BIGINT NOT NULL,
                payload $BYTES,
                sender_id TEXT NOT NULL,
                UNIQUE (mailbox_id, seq)
            );
            CREATE TABLE mail_heads (
                mailbox_id TEXT PRIMARY KEY,
                last_seq BIGINT NOT NULL
            );
            CREATE TABLE group_members (
                group_id TEXT NOT NULL,
                profile_id TEXT NOT NULL REFERENCES profiles (id),
                PRIMARY KEY (group_id, profile_id)
            );
            CREATE TABLE club_invitations (
                group_id TEXT NOT NULL,
                profile_id TEXT NOT NULL REFERENCES profiles (id),
                inviter_id TEXT NOT NULL,
                created_ms BIGINT NOT NULL,
                PRIMARY KEY (group_id, profile_id)
            );
            CREATE TABLE message_batches (
                batch_id TEXT PRIMARY KEY,
                profile_id TEXT NOT NULL,
                message_count BIGINT NOT NULL,
                body $BYTES NOT NULL,
                received_ms BIGINT NOT NULL
            );
            CREATE TABLE push_posts (
                post_id TEXT PRIMARY KEY,
                sender_id TEXT NOT NULL,
                target_id TEXT NOT NULL,
                text TEXT,
                received_ms BIGINT NOT NULL
            );
            """),
        // Player files, shared files (no owner), live events, keyring entries and the seeds already loaded.
        new(5, """
            CREATE TABLE files (
                store TEXT NOT NULL,
                name TEXT NOT NULL,
                owner TEXT REFERENCES profiles (id),
                content_type TEXT NOT NULL,
                content $BYTES NOT NULL,
                updated_ms BIGINT NOT NULL,
                expires_ms BIGINT,
                PRIMARY KEY (store, name)
            );
            CREATE TABLE live_events (
                name TEXT PRIMARY KEY,
                category TEXT,
                start_ms BIGINT,
                end_ms BIGINT,
                metadata $BYTES
            );
            CREATE TABLE keyring (
                profile_id TEXT NOT NULL REFERENCES profiles (id),
                network TEXT NOT NULL,
                owner TEXT NOT NULL,
                entry_key TEXT NOT NULL,
                value TEXT,
                updated_ms BIGINT NOT NULL,
                PRIMARY KEY (profile_id, network, owner, entry_key)
            );
            CREATE TABLE seeds (
                name TEXT PRIMARY KEY,
                loaded_ms BIGINT NOT NULL
            );
            """),
        // The legacy service's own profiles and its tokens, as hashes.
        new(6, """
            CREATE TABLE legacy_profiles (
                id TEXT PRIMARY KEY,
                created_ms BIGINT NOT NULL
            );
            CREATE TABLE legacy_tokens (
                token_hash TEXT PRIMARY KEY,
                profile_id TEXT NOT NULL REFERENCES legacy_profiles (id),
                expires_ms BIGINT NOT NULL
            );
            CREATE INDEX legacy_tokens_profile ON legacy_tokens (profile_id);
            """),
        // Groups with ranked members and the metadata a joining member sends before its rank; profile metadata
        // and last logins; leaderboard entries, each board's update counter ordering equal scores.
        new(7, """
            CREATE TABLE player_groups (
                id TEXT PRIMARY KEY,
                name TEXT,
                cheater BIGINT NOT NULL DEFAULT 0,
                metadata $BYTES,
                created_ms BIGINT NOT NULL
            );
            INSERT INTO player_groups (id, created_ms) SELECT DISTINCT group_id, 0 FROM group_members;
            ALTER TABLE group_members ADD COLUMN member_rank BIGINT NOT NULL DEFAULT 10;
            ALTER TABLE group_members ADD COLUMN metadata $BYTES;
            ALTER TABLE group_members ADD COLUMN joined_ms BIGINT NOT NULL DEFAULT 0;
            CREATE INDEX group_members_profile ON group_members (profile_id);
            CREATE TABLE group_member_drafts (
                group_id TEXT NOT NULL,
                profile_id TEXT NOT NULL REFERENCES profiles (id),
                metadata $BYTES,
                PRIMARY KEY (group_id, profile_id)
            );
            ALTER TABLE profiles ADD COLUMN metadata $BYTES;
            ALTER TABLE profiles ADD COLUMN last_login_ms BIGINT;
            CREATE TABLE leaderboard_entries (
                board TEXT NOT NULL,
                entry_id TEXT NOT NULL,
                score BIGINT NOT NULL,
                cheater BIGINT NOT NULL DEFAULT 0,
                metadata $BYTES,
                updated_ms BIGINT NOT NULL,
                update_seq BIGINT NOT NULL,
                PRIMARY KEY (board, entry_id)
            );
            CREATE INDEX leaderboard_entries_order ON leaderboard_entries (board, score, update_seq);
            CREATE TABLE leaderboard_heads (
                board TEXT PRIMARY KEY,
                last_seq BIGINT NOT NULL
            );
            """),
        // Who counted which item on the capped counter boards; the order pushes came in, within a millisecond too.
        new(8, """
            CREATE TABLE counter_votes (
                board TEXT NOT NULL,
                entry_id TEXT NOT NULL,
                voter_id TEXT NOT NULL,
                voted_ms BIGINT NOT NULL,
                PRIMARY KEY (board, entry_id, voter_id)
            );
            ALTER TABLE push_posts ADD COLUMN seq BIGINT NOT NULL DEFAULT 0;
            CREATE INDEX push_posts_target ON push_posts (target_id, seq);
            """),
    ];

    /// <summary>
    /// Reads the version of the last entry, 8 with the list as it stands, and follows by itself
    /// when a step is appended. It does not search for the highest number, so it is right only
    /// while the list ascends. Migrator works out its own latest version the same way from the list
    /// it is given, so the two agree when that list is this one. They differ on an empty list:
    /// Migrator takes 0, while the index here would throw.
    /// </summary>
    public static int LatestVersion => Migrations[^1].Version;
}
