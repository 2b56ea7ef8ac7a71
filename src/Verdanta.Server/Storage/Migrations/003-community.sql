-- Whom a player lists as a friend; kind says whether friend_id is a player id or a social account.
CREATE TABLE friend_links (
  player_id TEXT NOT NULL,
  kind      TEXT NOT NULL,
  friend_id TEXT NOT NULL,
  PRIMARY KEY (player_id, kind, friend_id)
);
CREATE INDEX friend_links_by_friend ON friend_links (kind, friend_id);

CREATE TABLE friend_gifts (
  recipient_id TEXT NOT NULL,
  sender_id    TEXT NOT NULL,
  message      TEXT,
  PRIMARY KEY (recipient_id, sender_id)
);

CREATE TABLE codes (
  code       TEXT PRIMARY KEY,
  rewards    TEXT NOT NULL,
  location   TEXT,
  player_id  TEXT,
  expires_at BIGINT
);

CREATE TABLE code_claims (
  code       TEXT   NOT NULL,
  player_id  TEXT   NOT NULL,
  claimed_at BIGINT NOT NULL,
  PRIMARY KEY (code, player_id)
);

CREATE TABLE album_claims (
  player_id      TEXT NOT NULL,
  album_id       TEXT NOT NULL,
  transaction_id TEXT,
  token          TEXT NOT NULL UNIQUE,
  PRIMARY KEY (player_id, album_id)
);
