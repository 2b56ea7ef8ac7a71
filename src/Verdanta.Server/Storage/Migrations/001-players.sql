-- Times are Unix seconds, unless a column says otherwise.

CREATE TABLE settings (
  name  TEXT PRIMARY KEY,
  value TEXT NOT NULL
);

CREATE TABLE document_revisions (
  name       TEXT PRIMARY KEY,
  hash       TEXT   NOT NULL,
  changed_at BIGINT NOT NULL
);

CREATE TABLE players (
  id                  TEXT PRIMARY KEY,
  first_seen          BIGINT  NOT NULL,
  last_seen           BIGINT  NOT NULL,
  tournaments_blocked BOOLEAN NOT NULL DEFAULT FALSE,
  -- The farm of a restore that was handed out: it may replace the stored farm without a conflict.
  restored_save_id    TEXT,
  push_token          TEXT,
  facebook_token      TEXT,
  newsletter_email    TEXT
);

CREATE TABLE nicknames (
  player_id TEXT PRIMARY KEY,
  nickname  TEXT NOT NULL,
  folded    TEXT NOT NULL UNIQUE
);

CREATE TABLE deliveries (
  player_id    TEXT   NOT NULL,
  number       BIGINT NOT NULL,
  kind         TEXT   NOT NULL,
  payload      TEXT   NOT NULL,
  delivered_at BIGINT,
  PRIMARY KEY (player_id, number)
);

CREATE TABLE farms (
  player_id      TEXT PRIMARY KEY,
  save_id        TEXT   NOT NULL,
  device_id      TEXT,
  device_name    TEXT,
  facebook_id    TEXT UNIQUE,
  game_center_id TEXT UNIQUE,
  nickname       TEXT,
  saved_at       BIGINT NOT NULL,
  stats          TEXT   NOT NULL,
  game_data      TEXT   NOT NULL
);

CREATE TABLE kept_saves (
  id          TEXT PRIMARY KEY,
  player_id   TEXT   NOT NULL,
  kept_at     BIGINT NOT NULL,
  reason      TEXT   NOT NULL,
  device_name TEXT,
  stats       TEXT   NOT NULL,
  game_data   TEXT   NOT NULL
);
CREATE INDEX kept_saves_by_player ON kept_saves (player_id);
