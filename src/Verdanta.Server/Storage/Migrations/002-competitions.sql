CREATE TABLE tournament_tiers (
  event_id TEXT   NOT NULL,
  tier_id  TEXT   NOT NULL,
  entrants BIGINT NOT NULL,
  PRIMARY KEY (event_id, tier_id)
);

CREATE TABLE tournament_entries (
  event_id     TEXT   NOT NULL,
  player_id    TEXT   NOT NULL,
  group_id     TEXT   NOT NULL,
  seat         BIGINT NOT NULL,
  nickname     TEXT   NOT NULL,
  facebook_id  TEXT,
  score        BIGINT NOT NULL,
  scored_at_ms BIGINT NOT NULL,
  PRIMARY KEY (event_id, player_id)
);
CREATE INDEX tournament_entries_by_group ON tournament_entries (event_id, group_id);

CREATE TABLE events (
  id       TEXT PRIMARY KEY,
  entrants BIGINT NOT NULL
);

CREATE TABLE event_entries (
  event_id     TEXT   NOT NULL,
  player_id    TEXT   NOT NULL,
  seat         BIGINT NOT NULL,
  nickname     TEXT   NOT NULL,
  facebook_id  TEXT,
  score        TEXT   NOT NULL,
  -- The negated sort key of the score, so that the whole board is in one ascending order.
  standing     BIGINT NOT NULL,
  scored_at_ms BIGINT NOT NULL,
  PRIMARY KEY (event_id, player_id)
);
CREATE INDEX event_entries_by_rank ON event_entries (event_id, standing, scored_at_ms, seat);
